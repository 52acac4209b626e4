using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.OneLifeLeague;

/// <summary>How the feature manager treats the league's instances: at most one, its records and their merges.</summary>
[FeatureHandlerDescription(
    "One Life Tournament 🥇",
    "Allows to override GroupGoals, Tiers and Default rewards per feature instance"
)]
public sealed class OneLifeLeagueFeatureHandler
    : IFeatureTypeHandler<OneLifeLeagueInstanceCustomData, OneLifeLeagueMetaData, OneLifeLeagueTypeCustomData>
{
    public const string Type = "one-life-league";

    public string FeatureType => Type;

    public bool AllowMultipleFeatureInstances => false;

    public int MetaDataVersion => 2;

    /// <summary>Version 2 only added fields that default when absent.</summary>
    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        (fromVersion, toVersion) == (1, 2)
            ? metaData
            : throw new NotSupportedException(
                $"The one-life league's metadata cannot be upgraded from version {fromVersion} to {toVersion}."
            );

    public OneLifeLeagueInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public OneLifeLeagueTypeCustomData NewFeatureTypeCustomData() => new();

    public void MergeFeatureInstanceStates(
        OneLifeLeagueInstanceCustomData toMerge,
        OneLifeLeagueInstanceCustomData current,
        OneLifeLeagueInstanceCustomData cloud
    ) => OneLifeLeagueMerge.MergeInstances(toMerge, current, cloud);

    /// <summary>The later tier change wins; a tie takes the cloud's.</summary>
    public void MergeFeatureTypeState(
        OneLifeLeagueTypeCustomData toMerge,
        OneLifeLeagueTypeCustomData current,
        OneLifeLeagueTypeCustomData cloud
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
