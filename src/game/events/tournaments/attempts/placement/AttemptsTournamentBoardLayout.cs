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
        if (assets.CreateRow() is not { } row)
            return;
        var withTiers = tiers.NumberOfTiers > 0;
        var dividers = withTiers ? Dividers(assets, tiers) : [];
        // The copies made here serve as templates of the list's rows; the list makes its own.
        row.SceneObject.SetActive(false);
        dividers.ForEach(divider => divider.Template.SceneObject.SetActive(false));
        view.ShowBoard(
            board,
            row,
            dividers,
            rank => withTiers ? tiers.GetSegmentForRank(rank) : LeagueSegment.Remain,
            withTiers,
            previousRank,
            userImagesUpdater
        );
        row.SceneObject.Destroy();
        dividers.ForEach(divider => divider.Template.SceneObject.Destroy());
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
            && assets.CreateDivider(L.Get("Promotion zone above")) is { } promotion
        )
            dividers.Add(new(tier.ThresholdForPromotion, promotion));
        if (tiers.CurrentTier > 0 && assets.CreateDivider(L.Get("Demotion zone below")) is { } demotion)
            dividers.Add(new(tier.ThresholdForDemotion - 1, demotion));
        return dividers;
    }
}
