namespace CorvaneModules.Teams;

/// <summary>What a new request for help on a level asks: the zero-based level, its id and the attempts wanted.</summary>
public sealed class LevelHelpRequestData
{
    public int LevelIndex { get; set; }
    public string LevelDatabaseId { get; set; } = "";
    public int AttemptCount { get; set; }
}
