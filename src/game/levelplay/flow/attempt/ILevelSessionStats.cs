namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>The statistics of one attempt.</summary>
public interface ILevelSessionStats
{
    int Score { get; }
    int Stars { get; }
    int IngameBoostersUsed { get; }
    int PresentsCollected { get; }
    bool FreebiePaid { get; }
    bool FreebieVideoWatched { get; }
    string FreebieType { get; }
    int MovesAddedByContinue { get; }
    int MovesAddedByFreebie { get; }
    int MovesAddedByGamePiece { get; }
    int MovesAddedByInGameBooster { get; }
    int MovesAddedByPreGameBooster { get; }
    int MovesLeftBeforeAftermath { get; }
    int MovesUsed { get; }
    int GoalPiecesCollected { get; }
    int Shuffles { get; }

    /// <summary>From the JSON text of each goal's kind to the amount still missing, in the level's order.</summary>
    Dictionary<string, int> GoalAmountsLeft { get; set; }

    List<LevelReward> RewardsCollected { get; }

    LevelEndState EndState { get; set; }
}

/// <summary>Something collected on the board that the player keeps.</summary>
public sealed record LevelReward(string Type, int Amount);
