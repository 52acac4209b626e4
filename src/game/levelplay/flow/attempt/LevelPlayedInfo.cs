/*
 * Holds the numbers of one attempt as plain settable values. Most are read-only through
 * ILevelSessionStats, so writing them takes a reference to this class; EndState and
 * GoalAmountsLeft can be set through the interface as well.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The statistics of one attempt, as the board last wrote them.</summary>
public sealed class LevelPlayedInfo : ILevelSessionStats
{
    public LevelEndState EndState { get; set; }
    public int Score { get; set; }
    public int Stars { get; set; }
    public int IngameBoostersUsed { get; set; }
    public int PresentsCollected { get; set; }
    public bool FreebiePaid { get; set; }
    public bool FreebieVideoWatched { get; set; }
    public string FreebieType { get; set; } = "";
    public int MovesAddedByContinue { get; set; }
    public int MovesAddedByFreebie { get; set; }
    public int MovesAddedByGamePiece { get; set; }
    public int MovesAddedByInGameBooster { get; set; }
    public int MovesAddedByPreGameBooster { get; set; }
    public int MovesLeftBeforeAftermath { get; set; }
    public int MovesUsed { get; set; }
    public int GoalPiecesCollected { get; set; }
    public int Shuffles { get; set; }
    /// <summary>
    /// Starts empty, so it can be enumerated before any goal is noted.
    /// </summary>
    public Dictionary<string, int> GoalAmountsLeft { get; set; } = [];
    public List<LevelReward> RewardsCollected { get; set; } = [];
}
