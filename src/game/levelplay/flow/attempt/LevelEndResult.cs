namespace CorvaneModules.PuzzleCore.LevelPlaying;

public enum LevelEndState
{
    Undetermined,
    Completed,
    Failed,
    Abandoned,
}

/// <summary>How a stretch of play ended, and whether it is a failure that no continue can rescue.</summary>
public readonly record struct LevelEndResult(LevelEndState State, bool UnableToContinue = false);
