using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

/// <summary>
/// The handler of a scheduled feature that runs one instance at a time: fresh records for a new instance and for the
/// type, an end once the dashboard drops an activated instance, nothing to do behind a hidden screen. A feature
/// supplies its type, its metadata version with the steps up to it, and the merges of its records.
/// </summary>
/// <typeparam name="TInstance">The feature's record of one instance.</typeparam>
/// <typeparam name="TMeta">The feature's instance metadata.</typeparam>
/// <typeparam name="TType">The feature's record across instances.</typeparam>
public abstract class ScheduledFeatureHandlerBase<TInstance, TMeta, TType>
    : IFeatureTypeHandler<TInstance, TMeta, TType>
    where TInstance : FeatureInstanceCustomData, new()
    where TMeta : FeatureMetaData
    where TType : FeatureTypeCustomData, new()
{
    public abstract string FeatureType { get; }

    public bool AllowMultipleFeatureInstances => false;

    public abstract int MetaDataVersion { get; }

    public abstract Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion);

    public virtual TInstance NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public TType NewFeatureTypeCustomData() => new();

    public abstract void MergeFeatureInstanceStates(TInstance toMerge, TInstance current, TInstance cloud);

    public abstract void MergeFeatureTypeState(TType toMerge, TType current, TType cloud);

    /// <summary>An end time of 1, not 0: below 1 an instance has no end at all.</summary>
    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData) =>
        activatedFeatureInstanceData.FeatureData.SetEndUnixTime(1);

    public void FadeToBlack() { }
}
