namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>The statistics of one attempt.</summary>
public interface ILevelSessionStats
{
    /// <summary>From the JSON text of each goal's kind to the amount still missing, in the level's order.</summary>
    Dictionary<string, int> GoalAmountsLeft { get; set; }
}
