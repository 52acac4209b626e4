namespace CorvaneModules.TeamLevelHelps;

/// <summary>A won help as its claim and its claim's view keep it on the disk: the level the help passed, the stars it
/// brought, and the teammate who beat it. A record without a level is none.</summary>
public abstract class WonLevelHelp
{
    [JsonSerializable("levelIndex")]
    public int LevelIndex { get; set; } = -1;

    [JsonSerializable("stars")]
    public int Stars { get; set; }

    /// <summary>The name of the teammate who beat the level; empty in a record kept before names were.</summary>
    [JsonSerializable("helper")]
    public string Helper { get; set; } = "";
}
