namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>How hard a level is meant to be.</summary>
public enum LevelDifficulty
{
    Unspecified,
    Normal,
    Hard,
}
