using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.UserSettings;

namespace CorvaneModules.FeatureManager;

/// <summary>
/// The handler of a feature whose activated instance, once the dashboard drops it, loses the time of its activation
/// and is written at once, so that the next activation handling ends it; otherwise what every handler does.
/// </summary>
/// <typeparam name="TInstance">The feature's record of one instance.</typeparam>
/// <typeparam name="TMeta">The feature's instance metadata.</typeparam>
/// <typeparam name="TType">The feature's record across instances.</typeparam>
public abstract class ActivationClearingFeatureHandlerBase<TInstance, TMeta, TType>(IUserSettings userSettings)
    : FeatureHandlerBase<TInstance, TMeta, TType>
    where TInstance : FeatureInstanceCustomData, new()
    where TMeta : FeatureMetaData
    where TType : FeatureTypeCustomData, new()
{
    public sealed override void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData)
    {
        ClearActivationTime(activatedFeatureInstanceData);
        userSettings.SaveLocalSettings();
    }
}
