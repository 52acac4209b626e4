using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Fills a board view: rows in rank order, with a divider after the last rank that is promoted and after the
/// last that is not demoted.</summary>
public static class AttemptsTournamentBoardLayout
{
    public static void Show(
        AttemptsTournamentLeaderboardView view,
        IAttemptsTournamentAssets assets,
        ITournamentLeaderboard board,
        ITournamentLeagueTiers tiers,
        int previousRank = 0,
        IUserImagesUpdater? userImagesUpdater = null,
        AttemptsTournamentRowRewards? rowRewards = null
    )
    {
        // The bundle's own template: a copy of a copy would keep the first copy's picture beside its own.
        if (assets.GetAttemptsTournamentLeaderboardItem() is not { } row)
            return;
        var withTiers = tiers.NumberOfTiers > 0;
        var dividers = withTiers ? Dividers(assets, tiers) : [];
        view.ShowBoard(
            board,
            row,
            dividers,
            rank => withTiers ? tiers.GetSegmentForRank(rank) : LeagueSegment.Remain,
            withTiers,
            previousRank,
            userImagesUpdater
        );
        if (rowRewards is not null)
            foreach (var shown in view.Rows)
                rowRewards.Configure(shown);
    }

    /// <summary>A top tier has nowhere to rise to, the lowest nowhere to fall to: no divider there.</summary>
    private static List<LeaderboardList.Insert> Dividers(IAttemptsTournamentAssets assets, ITournamentLeagueTiers tiers)
    {
        var tier = tiers.GetCurrentTierConfig();
        List<LeaderboardList.Insert> dividers = [];
        if (
            tiers.CurrentTier < tiers.NumberOfTiers - 1
            && tier.ThresholdForPromotion > 0
            && assets.GetAttemptsTournamentLeaderboardPromotionDivider() is { } promotion
        )
            dividers.Add(new(tier.ThresholdForPromotion, promotion));
        if (
            tiers.CurrentTier > 0
            && tier.ThresholdForDemotion > 1
            && assets.GetAttemptsTournamentLeaderboardDemotionDivider() is { } demotion
        )
            dividers.Add(new(tier.ThresholdForDemotion - 1, demotion));
        return dividers;
    }
}
