namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>A list of levels or further collections: a database, or a group inside one.</summary>
public interface ILevelCollection
{
    int NumberOfAvailableLevels { get; }

    List<LevelStub> LevelStubs { get; }

    /// <summary>The bundle that the collection came from, and that its entries load from.</summary>
    Bundle? AssetBundle { get; set; }

    int GetHumanNumber(ILevelProxy levelProxy);

    bool ValidateLevelIndex(int index);

    string GetAnalyticsDescriptor();
}

/// <summary>A root collection, which may keep the player's result for each level.</summary>
public interface ILevelDatabase : ILevelCollection
{
    string? GetPersistedKey(LevelProxy levelProxy);

    void Save();

    ILevelAccomplishment? GetLevelData(bool createIfNotExisting, LevelProxy levelProxy);

    void RemoveLevelData(LevelProxy levelProxy);

    LevelProxy GetLevel(int levelIndex);

    string GetLevelType(int levelIndex);
}

/// <summary>The player's best result at a level.</summary>
public interface ILevelAccomplishment
{
    int Stars { get; set; }

    int Points { get; set; }
}
