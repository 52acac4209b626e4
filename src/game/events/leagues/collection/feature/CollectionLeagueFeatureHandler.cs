using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>How the feature manager treats the league's instances: at most one, its records and their merges.</summary>
[FeatureHandlerDescription(
    "Collection League 🌻",
    "Allows to override GroupGoals, Tiers and Default rewards per feature instance"
)]
public sealed class CollectionLeagueFeatureHandler
    : LeagueFeatureHandlerBase<
        CollectionLeagueInstanceCustomData,
        CollectionLeagueMetaData,
        CollectionLeagueTypeCustomData
    >
{
    public const string Type = "collection-league";

    /// <summary>The league whose instances it treats: the collection league unless made for another of its rules.</summary>
    public CollectionLeagueKind Kind { get; init; } = CollectionLeagueKind.Collection;

    public override string FeatureType => Kind.Type;

    public override int MetaDataVersion => 4;

    protected override LeagueMerge<CollectionLeagueInstanceCustomData> InstanceMerge => CollectionLeagueMerge.Merge;

    /// <summary>Version 3 dropped the hours an instance needs left, which older tables set; 4 only added fields.</summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        switch (fromVersion, toVersion)
        {
            case (2, 3):
                metaData["MinimumHoursRemainingToActivate"] = 0;
                return metaData;
            case (3, 4):
                return metaData;
            default:
                throw CannotUpgrade("collection league", fromVersion, toVersion);
        }
    }
}
