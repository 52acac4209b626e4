using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.CollectionLeague;

/// <summary>How the feature manager treats the league's instances: at most one, its records and their merges.</summary>
[FeatureHandlerDescription(
    "Collection League 🌻",
    "Allows to override GroupGoals, Tiers and Default rewards per feature instance"
)]
public sealed class CollectionLeagueFeatureHandler
    : IFeatureTypeHandler<CollectionLeagueInstanceCustomData, CollectionLeagueMetaData, CollectionLeagueTypeCustomData>
{
    public const string Type = "collection-league";

    public string FeatureType => Type;

    public bool AllowMultipleFeatureInstances => false;

    public int MetaDataVersion => 4;

    /// <summary>Version 3 dropped the hours an instance needs left, which older tables set; 4 only added fields.</summary>
    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        switch (fromVersion, toVersion)
        {
            case (2, 3):
                metaData["MinimumHoursRemainingToActivate"] = 0;
                return metaData;
            case (3, 4):
                return metaData;
            default:
                throw new NotSupportedException(
                    $"The collection league's metadata cannot be upgraded from version {fromVersion} to {toVersion}."
                );
        }
    }

    public CollectionLeagueInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public CollectionLeagueTypeCustomData NewFeatureTypeCustomData() => new();

    public void MergeFeatureInstanceStates(
        CollectionLeagueInstanceCustomData toMerge,
        CollectionLeagueInstanceCustomData current,
        CollectionLeagueInstanceCustomData cloud
    ) => CollectionLeagueMerge.MergeInstances(toMerge, current, cloud);

    /// <summary>The later tier change wins; a tie takes the cloud's.</summary>
    public void MergeFeatureTypeState(
        CollectionLeagueTypeCustomData toMerge,
        CollectionLeagueTypeCustomData current,
        CollectionLeagueTypeCustomData cloud
    )
    {
        var newer = cloud.ChangedTimestamp >= current.ChangedTimestamp ? cloud : current;
        (toMerge.CurrentTier, toMerge.ChangedTimestamp) = (newer.CurrentTier, newer.ChangedTimestamp);
        toMerge.TimesSeenInfoView = Math.Max(current.TimesSeenInfoView, cloud.TimesSeenInfoView);
    }

    /// <summary>An end time of 1, not 0: below 1 an instance has no end at all.</summary>
    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData instance) =>
        instance.FeatureData.SetEndUnixTime(1);

    public void FadeToBlack() { }
}
