namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>A named collection of levels.</summary>
public abstract class LevelDatabase : LevelCollectionEntry;
