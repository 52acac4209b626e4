namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The address of a level, which answers questions about it on demand.</summary>
public interface ILevelProxy
{
    int Index { get; }

    /// <summary>The descriptor of every collection on the way to the level, root first.</summary>
    string[] AnalyticsDescriptors { get; }

    /// <summary>Not range checked, so it may be invalid.</summary>
    LevelProxy PreviousLevel { get; }

    /// <summary>Not range checked, so it may be invalid.</summary>
    LevelProxy NextLevel { get; }

    /// <summary>The number that the player sees; -1 for an invalid address.</summary>
    int HumanNumber { get; }

    /// <summary>Loads the level; throws for an invalid address.</summary>
    LevelCollectionEntry LevelAsset { get; }

    string DisplayName { get; }

    bool IsCompleted { get; }

    LevelDifficulty LevelDifficulty { get; }

    LevelDatabase? RootDatabase { get; }

    bool IsValid { get; }

    /// <summary>The descriptors of the nested collections; empty for a top-level level.</summary>
    string LevelCollectionPath { get; }

    /// <summary>The innermost collection, which holds the level.</summary>
    ILevelCollection? LevelCollection { get; }

    string LevelType { get; }
}
