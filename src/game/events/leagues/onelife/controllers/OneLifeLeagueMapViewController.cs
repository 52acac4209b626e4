using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
/// <remarks>The rocket beside the standings climbs with the committed rank and the outline of the pending run, from
/// where they were seen last.</remarks>
public sealed class OneLifeLeagueMapViewController(
    IViewPresenter viewPresenter,
    IAssetModel assets,
    LeagueParts parts,
    IOneLifeLeagueShownProgressInfo shownProgress,
    OneLifeLeagueLeaderboardController leaderboard,
    IOneLifeLeagueProgression progression
)
    : LeagueMapViewControllerBase<
        OneLifeLeagueMapView,
        OneLifeLeagueGroupGoalDisplay,
        OneLifeLeagueGroupGoalDisplay.IExtension
    >(viewPresenter, parts, shownProgress, leaderboard.InputBlocker, GroupGoalRewardTag)
{
    public const string GroupGoalRewardTag = "OneLifeLeagueGroupGoal";

    private readonly IOneLifeLeagueShownProgressInfo shownProgress = shownProgress;
    private readonly OneLifeLeagueLeaderboardController leaderboard = leaderboard;

    protected override OneLifeLeagueMapView CreateView() => assets.CreateOneLifeLeagueMapView();

    protected override IEnumerator ShowStandings(
        OneLifeLeagueMapView view,
        EnumeratorResult<ITournamentStateRequest> result
    )
    {
        var rocket = view.Get<OneLifeLeagueLeaderboardDisplayExtension>();
        rocket?.SetToInitialRank(PendingRank(), shownProgress.LastShownCommittedLeaderboardRank);
        yield return leaderboard.UpdateAndShow(view.List, view.Status, result);
        // The standings' move has stored the ranks now shown.
        rocket?.SetupRankAnimation(PendingRank(), shownProgress.LastShownCommittedLeaderboardRank);
    }

    /// <summary>A run not yet submitted has the rank it was last shown at; without one the outline stays below.</summary>
    private int PendingRank() =>
        progression.GetPendingLeagueProgress() > 0 ? shownProgress.LastShownPendingLeaderboardRank : -1;
}
