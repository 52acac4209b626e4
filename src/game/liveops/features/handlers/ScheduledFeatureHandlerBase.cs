using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.UserSettings;

namespace CorvaneModules.FeatureManager;

/// <summary>
/// The handler of a scheduled feature that runs one instance at a time: an end once the dashboard drops an activated
/// instance, and otherwise what every handler does. A feature supplies its type, its metadata version with the steps up
/// to it, and the merges of the records it keeps.
/// </summary>
/// <typeparam name="TInstance">The feature's record of one instance.</typeparam>
/// <typeparam name="TMeta">The feature's instance metadata.</typeparam>
/// <typeparam name="TType">The feature's record across instances.</typeparam>
public abstract class ScheduledFeatureHandlerBase<TInstance, TMeta, TType> : FeatureHandlerBase<TInstance, TMeta, TType>
    where TInstance : FeatureInstanceCustomData, new()
    where TMeta : FeatureMetaData
    where TType : FeatureTypeCustomData, new()
{
    private readonly IUserSettings? userSettings;

    protected ScheduledFeatureHandlerBase() { }

    /// <param name="userSettings">Where a dropped instance is written at once; it also loses its activation's time,
    /// since the end alone would not stop one that runs for a longest duration.</param>
    protected ScheduledFeatureHandlerBase(IUserSettings userSettings) => this.userSettings = userSettings;

    /// <summary>Marks the instance as spent, so that the next deactivation check ends it.</summary>
    public sealed override void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData)
    {
        if (userSettings is not null)
            ClearActivationTime(activatedFeatureInstanceData);
        EndNow(activatedFeatureInstanceData);
        userSettings?.SaveLocalSettings();
    }
}
