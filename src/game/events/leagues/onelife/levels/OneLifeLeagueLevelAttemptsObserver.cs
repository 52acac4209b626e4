/*
 * Charges an abandoned attempt to the player's score, unless there is no active feature, the
 * context blocks it or the player has not joined.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.OneLifeLeague;

/// <summary>An attempt left by closing the game counts, at the next start, as a lost level: the pending run is gone.</summary>
public sealed class OneLifeLeagueLevelAttemptsObserver(
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueContextChecker contextChecker,
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueAnalytics analytics
) : IUncompletedLevelAttemptsObserver
{
    public void HandleUncompletedLevelAttempt(UncompletedLevelAttempt uncompletedLevelAttempt)
    {
        if (!activation.HasActiveFeature() || contextChecker.IsBlockedByContext() || !activation.HasJoinedTournament())
            return;
        // Counted before the report, so that the abandoned level is included: after 3 counted
        // levels the analytics get 4.
        progression.IncrementLevelsPlayed();
        var lost = progression.GetPendingLeagueProgress();
        if (lost > 0)
        {
            analytics.SendScoreLost(
                lost,
                progression.GetLevelsPlayedSinceScoreEvent(),
                uncompletedLevelAttempt.LevelSessionId
            );
            progression.LosePendingProgress();
        }
        // Runs even when no run was pending, so the count restarts after a loss of 0 too.
        progression.ResetLevelsPlayedSinceScoreEvent();
    }
}
