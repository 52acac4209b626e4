namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>Where the player goes after a won level.</summary>
public enum PostLevelPlayedAction
{
    Exit,
    Retry,
    NextLevel,
}
