using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Counts, at the next start, a tournament attempt that the player left by ending the game.</summary>
/// <remarks>Only an attempt that cost a life at the tournament's own current level counts: one at a bonus level or
/// another player's level would lower the points of a level that was never tried.</remarks>
public sealed class AttemptsTournamentLevelAttemptsObserver(
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentProgression progression,
    IAttemptsTournamentLevelProviderRegistry levels
) : IUncompletedLevelAttemptsObserver
{
    public void HandleUncompletedLevelAttempt(UncompletedLevelAttempt uncompletedLevelAttempt)
    {
        if (!activation.HasActiveFeature() || !uncompletedLevelAttempt.ConsumesNormalLives)
            return;
        if (levels.GetProvider()?.GetLevel() is not { IsValid: true } current)
            return;
        if (current.HumanNumber == uncompletedLevelAttempt.LevelHumanNumber)
            progression.LevelAttempted();
    }
}
