using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.Tournaments;

/// <summary>How the feature manager treats a league's instances: at most one, fresh records, the merges, and an end
/// once the dashboard drops an instance. A league supplies its feature type, its metadata version with the upgrades to
/// it, and the merge of its instance records.</summary>
/// <typeparam name="TInstance">The league's record of one instance.</typeparam>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
/// <typeparam name="TType">The league's record across instances.</typeparam>
public abstract class LeagueFeatureHandlerBase<TInstance, TMeta, TType> : IFeatureTypeHandler<TInstance, TMeta, TType>
    where TInstance : TournamentFeatureInstanceCustomData, new()
    where TMeta : TournamentFeatureMetaData
    where TType : LeagueTypeCustomData, new()
{
    public abstract string FeatureType { get; }

    public abstract int MetaDataVersion { get; }

    public bool AllowMultipleFeatureInstances => false;

    public abstract Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion);

    protected abstract LeagueMerge<TInstance> InstanceMerge { get; }

    public TInstance NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public TType NewFeatureTypeCustomData() => new();

    public void MergeFeatureInstanceStates(TInstance toMerge, TInstance current, TInstance cloud) =>
        InstanceMerge.MergeInstances(toMerge, current, cloud);

    /// <summary>The later tier change wins; a tie takes the cloud's.</summary>
    public void MergeFeatureTypeState(TType toMerge, TType current, TType cloud)
    {
        var newer = cloud.ChangedTimestamp >= current.ChangedTimestamp ? cloud : current;
        (toMerge.CurrentTier, toMerge.ChangedTimestamp) = (newer.CurrentTier, newer.ChangedTimestamp);
        toMerge.TimesSeenInfoView = Math.Max(current.TimesSeenInfoView, cloud.TimesSeenInfoView);
    }

    /// <summary>An end time of 1, not 0: below 1 an instance has no end at all.</summary>
    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData instance) =>
        instance.FeatureData.SetEndUnixTime(1);

    public void FadeToBlack() { }

    /// <summary>The refusal of an upgrade that the league does not know.</summary>
    protected static NotSupportedException CannotUpgrade(string league, int fromVersion, int toVersion) =>
        new($"The {league}'s metadata cannot be upgraded from version {fromVersion} to {toVersion}.");
}
