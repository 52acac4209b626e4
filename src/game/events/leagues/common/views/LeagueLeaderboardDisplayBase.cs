using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>The bucket's standings inside a league's view: one row per entry in a list that keeps the player's row in
/// sight, the zones' dividers, and the player's row carried to its new rank. A league supplies its rows and what each
/// row is told.</summary>
/// <typeparam name="TExtension">What the game may add to the league's display.</typeparam>
[Authored]
public abstract class LeagueLeaderboardDisplayBase<TExtension> : ExtensibleVisual<TExtension>
    where TExtension : class
{
    private SceneObject listPivot = null!;

    private LeaderboardList leaderboardList = null!;

    public LeaderboardList List => leaderboardList;

    public void SetListActive(bool active) => listPivot.SetActive(active);

    /// <summary>Shows the rows in sight of a list built to show later.</summary>
    public void ShowBuiltRows() => leaderboardList.ShowBuiltRows();

    /// <summary>Carries the row marked as moving from where the list was built to the place of the new rank.</summary>
    public IEnumerator AnimateRankChange(int newRank)
    {
        yield return leaderboardList.AnimateEntryPosition(newRank);
    }

    /// <summary>Stops the rows' cells changing while the view that holds them goes away.</summary>
    public void HandleViewWillDisappear() => leaderboardList.Panel.disableCellVisibility = true;

    /// <summary>A line under the last rank that goes up a tier and one above the first that goes down; a tier without
    /// such a zone (its threshold -1, or no tier beyond it) has none. The templates are only fetched where they
    /// show.</summary>
    protected static List<LeaderboardList.Insert> Dividers(
        ITournamentLeagueTiers tiers,
        int count,
        Func<UIElement> promotionDivider,
        Func<UIElement> demotionDivider
    )
    {
        List<LeaderboardList.Insert> inserts = [];
        if (tiers.NumberOfTiers == 0)
            return inserts;
        var (tier, config) = (tiers.CurrentTier, tiers.GetCurrentTierConfig());
        if (tier < tiers.NumberOfTiers - 1 && config.ThresholdForPromotion is > 0 and var promoted && promoted < count)
            inserts.Add(new(promoted, promotionDivider()));
        if (tier > 0 && config.ThresholdForDemotion is > 1 and var demoted && demoted <= count)
            inserts.Add(new(demoted - 1, demotionDivider()));
        return inserts;
    }
}
