using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.ThemedStoryEvent.Data;

/// <summary>What one themed story instance keeps: its storyline, its levels and whether its end was announced.</summary>
public interface IThemedStoryInstanceCustomData
{
    List<ThemedStoryLevelProgressEntry> LevelProgressEntries { get; set; }

    bool TimeWarningShown { get; set; }

    string? ActiveStorylineId { get; set; }
}

/// <inheritdoc cref="IThemedStoryInstanceCustomData"/>
/// <remarks>Saved under its full name inside the activated instance: never rename or move it.</remarks>
public sealed class ThemedStoryInstanceCustomData : FeatureInstanceCustomData, IThemedStoryInstanceCustomData
{
    /// <summary>Null between storylines and before the first one is entered.</summary>
    [JsonSerializable("as")]
    public string? ActiveStorylineId { get; set; }

    [JsonSerializable("lpe")]
    public List<ThemedStoryLevelProgressEntry> LevelProgressEntries { get; set; } = [];

    [JsonSerializable("tws")]
    public bool TimeWarningShown { get; set; }

    /// <summary>The farthest unlocked main level when the instance was set up; kept for the support tools.</summary>
    [JsonSerializable("smli")]
    public int StartingMainLevelIndex { get; set; }
}
