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

/// <summary>An entry that gives a reward in place of a level.</summary>
public sealed class RewardLevelAsset : LevelAssetBase;

/// <summary>An entry that only holds a place.</summary>
public sealed class DummyLevelAsset : LevelAssetBase;
