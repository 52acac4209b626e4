using CorvaneModules.BriskUi;
using CorvaneModules.Placements;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Shows the board while the tournament runs: it joins or updates, moves the player's row from the rank shown
/// last to the new one, fills the group's goals and gives every goal that the bucket has reached.</summary>
public sealed class AttemptsTournamentBoardFlow(
    AttemptsTournamentMPSystem tournament,
    IAttemptsTournamentAssets assets,
    IAttemptsTournamentTextProvider texts,
    IAccount account
)
{
    public IEnumerator Run(IViewPresenter mediator)
    {
        if (assets.CreateLeaderboardView() is not { } view)
            yield break;
        var activation = tournament.Activation;
        var tier = tournament.Tiers.CurrentTier;
        var state = mediator.ShowViewInstance(view);
        view.Initialize(
            texts.GetLocalizedLeagueTierTitle(tier),
            TournamentSpriteUtility.GetBadgeSpriteNameForTier(tier)
        );
        view.Dismissed += () => view.Close(0);

        // The service places profiles in buckets: a player without one gets the default before the first join.
        if (!activation.HasJoinedTournament() && !account.HasValidProfile())
            yield return account.EnsureProfileExists(new());
        var controller = new AttemptsTournamentLeaderboardController(
            tournament.LeaderboardUpdater,
            tournament.LeaderboardVisualizer,
            tournament.LeaderboardResponseResolver
        );
        yield return controller.ShowLeaderboard(
            view.Display,
            view.StatusDisplay,
            view.GroupGoalDisplay,
            new EnumeratorResult<ITournamentStateRequest>()
        );
        if (tournament.LeaderboardUpdater.MostRecentLeaderboard is { } board)
            view.ShowEmpty(board.Entries.Count == 0);
        yield return state.WaitForClose();
    }
}
