namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>A plain line of levels, whose progress is one number kept elsewhere: it has no gates and records no results.</summary>
public abstract class LinearLevelDatabase : LevelDatabase
{
    public override LevelProxy GetLevel(int levelIndex) =>
        throw new NotSupportedException("Address these levels with a proxy made from the database and an index.");

    public override string GetAnalyticsDescriptor() => GetMapAndLevelsIdentifier();

    public override string? GetPersistedKey(LevelProxy levelProxy) => null;

    public override void Save() { }

    public override ILevelAccomplishment? GetLevelData(bool createIfNotExisting, LevelProxy levelProxy) => null;

    public override void RemoveLevelData(LevelProxy levelProxy) { }

    public override double GetGateProgress(ILevelProxy levelProxy) => 0;
}

/// <summary>The levels that the play button leads through.</summary>
public sealed class MainLevelDatabase : LinearLevelDatabase
{
    public override MapIdentifier GetMapAndLevelsIdentifier() => MapIdentifier.Main;
}

/// <summary>The bonus levels, played round and round.</summary>
public sealed class BonusLevelDatabse : LinearLevelDatabase
{
    public override MapIdentifier GetMapAndLevelsIdentifier() => MapIdentifier.Bonus;
}
