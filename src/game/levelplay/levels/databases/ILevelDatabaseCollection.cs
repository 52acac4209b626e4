namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Finds level databases by their map, and keeps them until newer ones arrive.</summary>
public interface ILevelDatabaseCollection
{
    void RegisterLevelDatabaseListener(string mapAndLevelsIdentifier);

    /// <summary>Drops every loaded database and level, so that the next lookup loads the newest.</summary>
    void UpdateLevelDatabasesIfAvailable();

    T? GetLevelDatabase<T>(MapIdentifier mapIdentifier)
        where T : LevelDatabase;
}

/// <summary>Lookups of the databases that are part of the game.</summary>
public static class LevelDatabaseCollectionExtensions
{
    public static LevelDatabase Require(this ILevelDatabaseCollection collection, MapIdentifier mapIdentifier) =>
        collection.GetLevelDatabase<LevelDatabase>(mapIdentifier)
        ?? throw new InvalidOperationException($"The level database \"{mapIdentifier}\" is missing.");
}

/// <summary>Gives a feature its own database, as it is now.</summary>
public interface ILevelDatabaseGetter
{
    LevelDatabase? Get();
}

/// <inheritdoc/>
public sealed class LevelDatabaseGetter(ILevelDatabaseCollection collection, MapIdentifier mapIdentifier)
    : ILevelDatabaseGetter
{
    public LevelDatabase? Get() => collection.GetLevelDatabase<LevelDatabase>(mapIdentifier);
}
