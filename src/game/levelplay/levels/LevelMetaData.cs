namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>What is known of an entry without loading it.</summary>
public abstract class LevelMetaData;

/// <summary>The metadata of a playable level.</summary>
public sealed class NormalLevelMetaData : LevelMetaData
{
    [JsonSerializable("difficulty")]
    public LevelDifficulty Difficulty { get; set; }
}

/// <summary>The metadata of a gate.</summary>
public sealed class GateMetaData : LevelMetaData
{
    [JsonSerializable("gateIndex")]
    public int GateIndex { get; set; }

    [JsonSerializable("levelCount")]
    public int LevelCount { get; set; }
}

/// <summary>The metadata of a reward entry.</summary>
public sealed class RewardLevelMetaData : LevelMetaData;

/// <summary>The metadata of a placeholder.</summary>
public sealed class DummyLevelMetaData : LevelMetaData;
