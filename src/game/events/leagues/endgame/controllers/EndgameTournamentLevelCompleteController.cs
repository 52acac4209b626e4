/*
 * Shows the standings after a won level and turns the player's choice into an exit or a next
 * level. Run puts up the view, has a leaderboard controller load and animate the board, then lets
 * LeagueLevelCompleteChoice wait for taps and calls back here to decide each one. When the
 * tournament's time is up, before the board, in its reply or at the commit, TimeEnded takes over
 * and nothing is committed. The caller reads the chosen action once the routine has ended.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.EndgameTournament;

/// <summary>After every won level of the tournament: the run against the board, and the choice to commit it or to
/// carry it into the next level.</summary>
public interface IEndgameTournamentLevelCompleteController
{
    /// <summary>Sets the action to <see cref="PostLevelPlayedAction.Exit"/> or <see cref="PostLevelPlayedAction.NextLevel"/>.</summary>
    IEnumerator Run(ILevelAttempt attempt, EnumeratorResult<PostLevelPlayedAction> chosenAction);
}

/// <inheritdoc cref="IEndgameTournamentLevelCompleteController"/>
/// <remarks>A commit sends nothing itself: the board that follows submits the committed run.</remarks>
public sealed class EndgameTournamentLevelCompleteController(
    IEndgameTournamentProgression progression,
    IEndgameTournamentActivation activation,
    IAssetModel assets,
    IViewPresenter viewPresenter,
    IEndgameTournamentControllerFactory controllerFactory,
    ILeaderboardUserFactory leaderboardUserFactory,
    IUserImagesUpdater userImagesUpdater,
    IEndgameTournamentAnalytics analytics,
    IConfigGetter<EndgameTournamentConfig> configGetter
) : IEndgameTournamentLevelCompleteController
{
    public IEnumerator Run(ILevelAttempt attempt, EnumeratorResult<PostLevelPlayedAction> chosenAction)
    {
        var (pending, best) = (progression.GetPendingProgress(), progression.GetBestProgress());
        // Strictly more than the best is needed: with a best of 12, a pending 12 cannot be
        // committed and 13 can.
        var canSubmit = best < pending;
        // The setting is in minutes and the time left in seconds: a setting of 30 warns below 1800
        // seconds, and only when there is a run to commit.
        var warn = canSubmit && activation.GetSecondsLeft() < configGetter.Get().MinutesLeftBeforeSubmitWarning * 60;
        var view = assets.CreateEndgameTournamentLevelCompleteView();
        view.Initialize(progression, activation, userImagesUpdater, canSubmit, warn);
        var state = viewPresenter.ShowViewInstance(view);
        var leaderboard = controllerFactory.BuildLeaderboardController();
        leaderboard.InitializeDisplay(view.Display);
        leaderboard.InitializeStatusDisplay(view.StatusDisplay);
        // Set before any early end, so the caller finds an action whichever way the routine stops.
        chosenAction.value = PostLevelPlayedAction.Exit;
        if (activation.TournamentShouldEnd)
        {
            yield return TimeEnded(view, state);
            yield break;
        }
        var request = new EnumeratorResult<ITournamentStateRequest>();
        yield return leaderboard.AnimateLeaderboardState(
            view.Display,
            view.StatusDisplay,
            request,
            new EnumeratorResult<ITournamentLeaderboard>()
        );
        // Only this error ends the screen. After any other the status display shows the error, and
        // the player can still commit or keep going.
        if (request.value?.Error == TournamentRequestError.SubmitWindowEnded)
        {
            yield return TimeEnded(view, state);
            yield break;
        }
        yield return LeagueLevelCompleteChoice.Run(
            view,
            state.WaitForClose,
            () => TimeEnded(view, state),
            (commit, keepGoing) =>
            {
                // Tapping both with a run that cannot be committed shows the not enough score
                // notice, yet still closes towards the next level, because close is already true.
                var close = false;
                if (keepGoing)
                    (chosenAction.value, close) = (PostLevelPlayedAction.NextLevel, true);
                // Looked at after keep going: a frame with both taps commits a run that can be committed.
                if (commit && !canSubmit)
                    view.ShowNotEnoughScore(best, pending, leaderboardUserFactory.MakeFromCachedLocalUser());
                else if (commit)
                {
                    // Overrides the next level that a keep going tap in the same frame has just
                    // set.
                    chosenAction.value = PostLevelPlayedAction.Exit;
                    // Asked again, since the time may have run out while the player was choosing.
                    if (activation.TournamentShouldEnd)
                        return LeagueLevelCompleteStep.TimeEnded;
                    Commit(attempt);
                    close = true;
                }
                return close ? LeagueLevelCompleteStep.Close : LeagueLevelCompleteStep.Stay;
            }
        );
    }

    private void Commit(ILevelAttempt attempt)
    {
        // Sent before the commit, so that the score and the level count are read while the run is
        // still pending.
        analytics.SendScoreCommitted(
            progression.GetPendingProgress(),
            progression.GetLevelsPlayedSinceScoreEvent(),
            attempt.LevelSession.SessionId
        );
        progression.CommitPendingProgress();
    }

    /// <summary>The run stays pending: the service no longer takes it.</summary>
    private static IEnumerator TimeEnded(
        EndgameTournamentLevelCompleteView view,
        UIViewManager.IUIViewStateGeneric<EndgameTournamentLevelCompleteView> state
    )
    {
        // Attached before the message is shown, as the wait below ends only once the view closes;
        // the action stays at exit.
        view.ErrorContinueClicked += () => view.Close(0);
        view.ShowTimeEnded();
        yield return state.WaitForClose();
    }
}
