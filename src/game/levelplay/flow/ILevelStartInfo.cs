namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>What the player chose on the level start view.</summary>
public interface ILevelStartInfo
{
    bool DidStart { get; set; }
}
