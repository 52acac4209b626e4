using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

/// <summary>
/// What most feature type handlers share: one instance at a time, fresh records for a new instance and for the type,
/// nothing to merge, nothing to do behind a hidden screen. A feature supplies its type, its metadata version with the
/// steps up to it, and what happens to an activated instance that the dashboard no longer lists; it overrides what it
/// keeps or does besides.
/// </summary>
/// <typeparam name="TInstance">The feature's record of one instance.</typeparam>
/// <typeparam name="TMeta">The feature's instance metadata.</typeparam>
/// <typeparam name="TType">The feature's record across instances.</typeparam>
public abstract class FeatureHandlerBase<TInstance, TMeta, TType> : IFeatureTypeHandler<TInstance, TMeta, TType>
    where TInstance : FeatureInstanceCustomData, new()
    where TMeta : FeatureMetaData
    where TType : FeatureTypeCustomData, new()
{
    public abstract string FeatureType { get; }

    public virtual bool AllowMultipleFeatureInstances => false;

    public abstract int MetaDataVersion { get; }

    public abstract Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion);

    public virtual TInstance NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public TType NewFeatureTypeCustomData() => new();

    public virtual void MergeFeatureInstanceStates(TInstance toMerge, TInstance current, TInstance cloud) { }

    public virtual void MergeFeatureTypeState(TType toMerge, TType current, TType cloud) { }

    public abstract void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData);

    public virtual void FadeToBlack() { }

    /// <summary>Leaves the instance no time from its activation, so that the next activation handling ends it.</summary>
    protected static void ClearActivationTime(ActivatedFeatureInstanceData instance)
    {
        if (instance.FeatureInstanceActivationData is { } activation)
            activation.ActivationServerTimeStamp = -1;
    }

    /// <summary>An end time of 1, not 0: below 1 an instance has no end at all.</summary>
    protected static void EndNow(ActivatedFeatureInstanceData instance) => instance.FeatureData.SetEndUnixTime(1);
}
