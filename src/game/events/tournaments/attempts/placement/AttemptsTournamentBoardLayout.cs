using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Fills a board view: rows in rank order with a divider above the first rank that is promoted's end and above
/// the first that is demoted.</summary>
public static class AttemptsTournamentBoardLayout
{
    public static void Show(
        AttemptsTournamentLeaderboardView view,
        IAttemptsTournamentAssets assets,
        ITournamentLeaderboard board,
        ITournamentLeagueTiers tiers,
        int previousRank = 0
    )
    {
        var withTiers = tiers.NumberOfTiers > 0;
        var tier = withTiers ? tiers.GetCurrentTierConfig() : null;
        var canRise = withTiers && tiers.CurrentTier < tiers.NumberOfTiers - 1;
        var canFall = withTiers && tiers.CurrentTier > 0;
        view.ShowBoard(
            board,
            () => assets.CreateRow()!,
            (before, here) =>
            {
                if (tier is null)
                    return null;
                if (canRise && before <= tier.ThresholdForPromotion && here > tier.ThresholdForPromotion)
                    return assets.CreateDivider(L.Get("Promotion zone above"));
                if (canFall && before < tier.ThresholdForDemotion && here >= tier.ThresholdForDemotion)
                    return assets.CreateDivider(L.Get("Demotion zone below"));
                return null;
            },
            rank => withTiers ? tiers.GetSegmentForRank(rank) : LeagueSegment.Remain,
            withTiers,
            previousRank
        );
    }
}
