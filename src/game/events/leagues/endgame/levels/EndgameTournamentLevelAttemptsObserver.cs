using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.EndgameTournament;

/// <summary>An attempt left by closing the game counts, at the next start, as a lost level of the joined
/// tournament: the pending run is gone and the sequence moves past the level.</summary>
public sealed class EndgameTournamentLevelAttemptsObserver(
    IEndgameTournamentActivation activation,
    IEndgameTournamentProgression progression,
    IEndgameTournamentAnalytics analytics
) : IUncompletedLevelAttemptsObserver
{
    public void HandleUncompletedLevelAttempt(UncompletedLevelAttempt uncompletedLevelAttempt)
    {
        if (activation.HasActiveFeature() && activation.HasJoinedTournament())
            EndgameTournamentRunLoss.LoseLevel(progression, analytics, 0, uncompletedLevelAttempt.LevelSessionId);
    }
}

/// <summary>What a lost level does to the run, whether it was lost on the board or by closing the game.</summary>
public static class EndgameTournamentRunLoss
{
    /// <param name="progressThisAttempt">What the lost attempt had collected, lost with the run.</param>
    public static void LoseLevel(
        IEndgameTournamentProgression progression,
        IEndgameTournamentAnalytics analytics,
        int progressThisAttempt,
        string levelSessionId
    )
    {
        progression.IncrementLevelsPlayed();
        if (progressThisAttempt + progression.GetPendingProgress() is > 0 and var lost)
        {
            analytics.SendScoreLost(lost, progression.GetLevelsPlayedSinceScoreEvent(), levelSessionId);
            progression.LosePendingProgress();
        }
        progression.ResetLevelsPlayedSinceScoreEvent();
    }
}
