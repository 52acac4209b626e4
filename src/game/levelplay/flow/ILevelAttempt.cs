namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>One play of a level, from a fresh board until it is won, lost for good or abandoned.</summary>
public interface ILevelAttempt
{
    /// <summary>None until the first continue or the end.</summary>
    ILevelSessionStats? Stats { get; }
}
