using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Asks the service for the board and shows it, or says why it cannot.</summary>
public interface IAttemptsTournamentLeaderboardController
{
    IEnumerator ShowLeaderboard(
        IAttemptsTournamentLeaderboardDisplay leaderboardDisplay,
        ITournamentStatusDisplay statusDisplay,
        IAttemptsTournamentGroupGoalDisplay groupGoalDisplay,
        EnumeratorResult<ITournamentStateRequest> request
    );
}

/// <inheritdoc cref="IAttemptsTournamentLeaderboardController"/>
public sealed class AttemptsTournamentLeaderboardController(
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    IAttemptsTournamentLeaderboardVisualizer leaderboardVisualizer,
    ILeaderboardControllerResponseResolver responseResolver
) : IAttemptsTournamentLeaderboardController
{
    private readonly IAttemptsTournamentMapViewTimer? mapViewTimer;

    public AttemptsTournamentLeaderboardController(
        IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
        IAttemptsTournamentMapViewTimer mapViewTimer,
        IAttemptsTournamentLeaderboardVisualizer leaderboardVisualizer,
        ILeaderboardControllerResponseResolver responseResolver
    )
        : this(leaderboardUpdater, leaderboardVisualizer, responseResolver) => this.mapViewTimer = mapViewTimer;

    public IEnumerator ShowLeaderboard(
        IAttemptsTournamentLeaderboardDisplay leaderboardDisplay,
        ITournamentStatusDisplay statusDisplay,
        IAttemptsTournamentGroupGoalDisplay groupGoalDisplay,
        EnumeratorResult<ITournamentStateRequest> request
    )
    {
        yield return leaderboardUpdater.UpdateLeaderboard(request);
        // The rows come a frame after the answer: a final board that a change of the full screen closed while the
        // answer was on its way runs only until it is in, and stops here rather than filling the closed board's list.
        yield return null;
        if (request.value is { } known)
            yield return ShowLeaderboard(leaderboardDisplay, statusDisplay, groupGoalDisplay, known);
        else
            statusDisplay.ReflectLoadingStatus(
                LoadingStatus.Error,
                LoadingType.Leaderboard,
                TournamentRequestError.UnknownError
            );
    }

    public IEnumerator ShowLeaderboard(
        IAttemptsTournamentLeaderboardDisplay leaderboardDisplay,
        ITournamentStatusDisplay statusDisplay,
        IAttemptsTournamentGroupGoalDisplay groupGoalDisplay,
        ITournamentStateRequest request
    )
    {
        if (responseResolver.ShouldLoadLeaderboard(request))
        {
            statusDisplay.ReflectLoadingStatus(
                LoadingStatus.Loaded,
                LoadingType.Leaderboard,
                TournamentRequestError.NoError
            );
            yield return leaderboardVisualizer.LoadLeaderboard(leaderboardDisplay, groupGoalDisplay);
            mapViewTimer?.DidShowLeaderboard();
        }
        else if (responseResolver.ShouldShowAlreadyPresentedStatus(request))
            statusDisplay.ReflectLoadingStatusAlreadyPresented();
        else
            // Without an error only a present that found no entry of the player comes here: the tournament is gone.
            statusDisplay.ReflectLoadingStatus(
                LoadingStatus.Error,
                LoadingType.Leaderboard,
                request.HasError ? request.Error : TournamentRequestError.TournamentNotFound
            );
    }
}
