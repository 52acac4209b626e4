/*
 * Builds two in-memory level databases and registers itself as their collection, so that code
 * resolving levels through the repository finds them. The constructor fills both with plain levels
 * through the same public method that tests can call to add a level of their own. Each level is
 * provided as a resource, and a stub pointing to it joins the collection.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using Match3.Logic;

namespace CorvaneModules.PuzzleCore.LevelPlaying.Tests;

/// <summary>Small main and bonus databases, where level proxies look for them.</summary>
public sealed class TestLevels : ILevelDatabaseCollection
{
    public TestLevels(int mainLevels = 3, int bonusLevels = 2)
    {
        Fill(Main, mainLevels);
        Fill(Bonus, bonusLevels);
        new ManagerRepository().Register(this, typeof(ILevelDatabaseCollection));
    }

    public MainLevelDatabase Main { get; } = new() { Name = "Mainleveldatabase" };
    public BonusLevelDatabse Bonus { get; } = new() { Name = "Bonusleveldatabase" };
    public int Updates { get; private set; }

    public LevelProxy this[params int[] path] => new(Main, path);

    public void RegisterLevelDatabaseListener(string mapAndLevelsIdentifier) { }

    public void UpdateLevelDatabasesIfAvailable() => Updates++;

    /// <summary>
    /// Gives null both when no database has the identifier and when the one that has it is not a T.
    /// </summary>
    public T? GetLevelDatabase<T>(MapIdentifier mapIdentifier)
        where T : LevelDatabase =>
        new LevelDatabase[] { Main, Bonus }.FirstOrDefault(database =>
            database.GetMapAndLevelsIdentifier() == mapIdentifier
        ) as T;

    public static LevelStub Add(ILevelCollection collection, LevelCollectionEntry entry)
    {
        // Taken before the stub is added, so it is the new stub's position: the first level gets
        // index 0 and human number 1.
        var index = collection.LevelStubs.Count;
        entry.Name = $"{collection.GetAnalyticsDescriptor()}{index + 1}";
        // The fresh GUID keeps equally named levels of different instances from replacing one
        // another among the resources.
        var path = $"TestLevels/{Guid.NewGuid():N}/{entry.Name}";
        Resources.Provide(path, entry);
        var stub = new LevelStub
        {
            index = index,
            humanNumber = index + 1,
            AssetResourcePath = $"content/Resources/{path}.yaml",
        };
        collection.LevelStubs.Add(stub);
        return stub;
    }

    private static void Fill(LevelDatabase database, int count)
    {
        for (var level = 0; level < count; level++)
            Add(database, new NormalLevel());
    }
}
