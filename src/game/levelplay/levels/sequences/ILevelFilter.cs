namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Decides which levels belong in a sequence; it is one or both of the two kinds below.</summary>
public interface ILevelFilter;

/// <summary>Judges a level by its address, without loading it.</summary>
public interface ILevelProxyFilter : ILevelFilter
{
    bool LevelPasses(ILevelProxy levelProxy);
}

/// <summary>Judges a level by its content.</summary>
public interface ILevelAssetFilter : ILevelFilter
{
    bool LevelPasses(LevelCollectionEntry levelAsset);
}
