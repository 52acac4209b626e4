using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.LiveVersion;

/// <summary>The newest released version of the game, and who is to be told about it.</summary>
[ConfigProvider("LiveVersionConfig")]
public sealed class LiveVersionConfig
{
    /// <summary>Compared with the installed version code.</summary>
    [JsonSerializable("VersionNumber")]
    public int VersionNumber { get; set; }

    /// <summary>When the next update of the game is expected.</summary>
    [JsonSerializable("ExpectedUtcDate")]
    public DateTime ExpectedUtcDate { get; set; }

    /// <summary>Tell every player with an older version, whatever the level.</summary>
    [JsonSerializable("NotifyAll")]
    public bool NotifyAll { get; set; }

    /// <summary>How near the last available level a player must be to be told.</summary>
    [JsonSerializable("MaxLevelsFromEndLevelNotificationRequirement")]
    public int MaxLevelsFromEndLevelNotificationRequirement { get; set; }
}
