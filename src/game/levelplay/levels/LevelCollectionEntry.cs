namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>An entry of a level collection: a level, a gate or a further collection.</summary>
public abstract class LevelCollectionEntry : Asset
{
    public const string DEFAULT_LEVEL_TYPE = "Default";

    [Authored]
    public string ContentHash { get; set; } = "";

    public virtual string LevelType => DEFAULT_LEVEL_TYPE;
}

/// <summary>An entry that holds no further entries.</summary>
public abstract class LevelAssetBase : LevelCollectionEntry;
