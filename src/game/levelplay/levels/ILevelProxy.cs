namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The address of a level.</summary>
public interface ILevelProxy
{
    LevelCollectionEntry LevelAsset { get; }

    LevelDatabase RootDatabase { get; }
}
