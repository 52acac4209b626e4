using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The main levels' board: a divider under the last rank that goes up and above the first that goes down.</summary>
public sealed class AttemptsTournamentMPLeaderboardItemHelper(
    ITournamentLeagueTiers tiers,
    IAttemptsTournamentMPAssetBundleModelFactory assetFactory
) : IAttemptsTournamentLeaderboardItemHelper
{
    public List<LeaderboardList.Insert>? GetInsertsForTiers()
    {
        if (tiers.NumberOfTiers == 0)
            return null;
        var tier = tiers.GetCurrentTierConfig();
        List<LeaderboardList.Insert> inserts = [];
        // As the tiers' zones: the top tier has nowhere to rise to, the lowest nowhere to fall to, and a threshold of -1
        // marks a tier that nobody leaves that way.
        var (current, count) = (tiers.CurrentTier, tiers.NumberOfTiers);
        var rises = current < count - 1 && tier.ThresholdForPromotion > 0;
        var falls = current > 0 && tier.ThresholdForDemotion > 1;
        if (!rises && !falls)
            return inserts;
        var assets = assetFactory.Build();
        if (rises)
            inserts.Add(new(tier.ThresholdForPromotion, assets.GetAttemptsTournamentLeaderboardPromotionDivider()));
        if (falls)
            inserts.Add(new(tier.ThresholdForDemotion - 1, assets.GetAttemptsTournamentLeaderboardDemotionDivider()));
        return inserts;
    }

    public int GetTier() => tiers.NumberOfTiers == 0 ? -1 : tiers.CurrentTier;

    public LeagueSegment GetSegment(int rank) => tiers.GetSegmentForRank(rank);
}
