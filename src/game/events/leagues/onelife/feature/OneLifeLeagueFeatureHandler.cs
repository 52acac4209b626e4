using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>How the feature manager treats the league's instances: at most one, its records and their merges.</summary>
[FeatureHandlerDescription(
    "One Life Tournament 🥇",
    "Allows to override GroupGoals, Tiers and Default rewards per feature instance"
)]
public sealed class OneLifeLeagueFeatureHandler
    : LeagueFeatureHandlerBase<OneLifeLeagueInstanceCustomData, OneLifeLeagueMetaData, OneLifeLeagueTypeCustomData>
{
    public const string Type = "one-life-league";

    public override string FeatureType => Type;

    public override int MetaDataVersion => 2;

    protected override LeagueMerge<OneLifeLeagueInstanceCustomData> InstanceMerge => OneLifeLeagueMerge.Merge;

    /// <summary>Version 2 only added fields that default when absent.</summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        (fromVersion, toVersion) == (1, 2) ? metaData : throw CannotUpgrade("one-life league", fromVersion, toVersion);
}
