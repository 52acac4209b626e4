using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
/// <remarks>The standings are fresh or those held, as the preparer says.</remarks>
public sealed class CollectionLeagueMapViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    ICollectionLeagueActivation activation,
    ITournamentLeagueTiers tiers,
    ILeagueTextProvider texts,
    ICollectionLeagueLeaderboardUpdater updater,
    ITournamentGroupGoalProgression groupGoals,
    ICollectionLeagueShownProgressInfo shownProgress,
    ITournamentRewardFlow rewardFlow,
    CollectionLeagueLeaderboardController leaderboard,
    ITournamentGroupGoalsTooltipListener tooltipListener,
    IInventoryDisplayHelper inventory,
    ICollectionLeagueLeaderboardViewStatePreparer preparer
)
    : LeagueMapViewControllerBase<
        CollectionLeagueMapView,
        CollectionLeagueGroupGoalDisplay,
        CollectionLeagueGroupGoalDisplay.IExtension
    >(
        viewPresenter,
        activation,
        tiers,
        texts,
        updater,
        groupGoals,
        shownProgress,
        rewardFlow,
        leaderboard.InputBlocker,
        tooltipListener,
        inventory,
        GroupGoalRewardTag
    )
{
    public const string GroupGoalRewardTag = "CollectionLeagueGroupGoal";

    private readonly CollectionLeagueLeaderboardController leaderboard = leaderboard;

    protected override CollectionLeagueMapView CreateView() => assets.CreateCollectionLeagueMapView();

    protected override IEnumerator ShowStandings(
        CollectionLeagueMapView view,
        EnumeratorResult<ITournamentStateRequest> result
    ) => leaderboard.UpdateAndShow(preparer, view.List, view.Status, result);
}
