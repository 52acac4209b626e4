namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>The stored record of the latest attempt on this device.</summary>
public sealed class UncompletedLevelAttemptData
{
    [JsonSerializable("isInitialized")]
    public bool IsInitialized { get; set; }

    [JsonSerializable("levelAttemptEnded")]
    public bool LevelAttemptEnded { get; set; }

    [JsonSerializable("consumesNormalLives")]
    public bool ConsumesNormalLives { get; set; }

    [JsonSerializable("levelSessionId")]
    public string LevelSessionId { get; set; } = "";

    [JsonSerializable("levelHumanNumber")]
    public int LevelHumanNumber { get; set; }

    /// <summary>When the first move was made, in UTC.</summary>
    [JsonSerializable("levelAttemptTimeStamp")]
    public DateTime LevelAttemptTimeStamp { get; set; }

    /// <summary>Attempts with at least one move since the last win.</summary>
    [JsonSerializable("levelAttemptCount")]
    public int LevelAttemptCount { get; set; }
}
