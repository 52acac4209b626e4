namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Makes the short-lived parts of a play flow.</summary>
public interface IControllerFactory
{
    LevelStartViewController CreateLevelStartViewController();

    ILevelSessionRunner CreateLevelSessionRunner(ICorePlayFlow corePlayFlow);

    ILevelAttempt CreateLevelAttempt(ICorePlayFlow corePlayFlow, ILevelSessionRunner sessionRunner);
}
