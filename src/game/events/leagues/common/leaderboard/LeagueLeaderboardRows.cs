using CorvaneModules.BriskUi;
using CorvaneModules.UserImages;

namespace CorvaneModules.Tournaments;

/// <summary>How a league's board lays out its standings: the moving row where the player saw it last, a row per entry
/// with its zone, reward and the instance's goal, and the dividers of the zones. A league supplies its row and divider
/// templates, which of its rows moves, and its list's rules.</summary>
public static class LeagueLeaderboardRows
{
    /// <summary>The moving row starts where the player saw it last, and slides to where it stands now.</summary>
    /// <param name="moving">The index of the row that moves, -1 for none.</param>
    /// <param name="lastShown">The rank it was seen at last, 0 for never.</param>
    /// <returns>The rank it moves to, 0 without a moving row.</returns>
    public static int PlaceMovingRow(List<TournamentLeaderboardEntry> entries, int moving, int lastShown)
    {
        if (moving < 0)
            return 0;
        var newRank = entries[moving].Rank;
        if (lastShown > 0 && lastShown != newRank)
        {
            var row = entries[moving];
            entries.RemoveAt(moving);
            entries.Insert(Math.Clamp(lastShown - 1, 0, entries.Count), row);
        }
        return newRank;
    }

    /// <summary>Fills the list with a row of the template per entry, and a line under the last rank that goes up a
    /// tier and one above the first that goes down; the dividers' templates are only fetched where they show.</summary>
    public static void Build<TRow>(
        LeaderboardList list,
        List<TournamentLeaderboardEntry> entries,
        TRow rowTemplate,
        LeaderboardList.IRules rules,
        ITournamentLeagueTiers tiers,
        ILeagueProgression progression,
        TournamentGoalData? objective,
        IInventoryDisplayHelper inventory,
        IUserImagesUpdater userImages,
        Func<UIElement> promotionDivider,
        Func<UIElement> demotionDivider
    )
        where TRow : LeagueLeaderboardItemBase
    {
        var tier = tiers.CurrentTier;
        list.BuildList(
            entries,
            rowTemplate,
            (index, row) =>
            {
                var entry = entries[index];
                row.Show(
                    entry,
                    tiers.NumberOfTiers > 0 ? tiers.GetSegmentForRank(entry.Rank) : LeagueSegment.Remain,
                    tier,
                    objective,
                    progression.GetRankRewardIndex(entry.Rank, tier),
                    progression.GetRankRewards(entry.Rank, tier),
                    inventory,
                    userImages
                );
            },
            rules,
            Dividers(tiers, tier, entries.Count, promotionDivider, demotionDivider)
        );
    }

    private static List<LeaderboardList.Insert> Dividers(
        ITournamentLeagueTiers tiers,
        int tier,
        int count,
        Func<UIElement> promotionDivider,
        Func<UIElement> demotionDivider
    )
    {
        List<LeaderboardList.Insert> inserts = [];
        if (tiers.NumberOfTiers == 0)
            return inserts;
        var config = tiers.GetCurrentTierConfig();
        if (tier < tiers.NumberOfTiers - 1 && config.ThresholdForPromotion is > 0 and var promoted && promoted < count)
            inserts.Add(new(promoted, promotionDivider()));
        if (tier > 0 && config.ThresholdForDemotion is > 1 and var demoted && demoted <= count)
            inserts.Add(new(demoted - 1, demotionDivider()));
        return inserts;
    }
}
