/*
 * Joins the URL database built into the game with databases registered at run time and answers
 * lookups over them. Entries builds a merged list on each read, while GetEntry and IdExists query
 * the databases directly. Where an embedded and a registered entry share an id, Better picks one.
 * Registering and unregistering change the list first and raise RegisteredUrlsChanged after, so
 * listeners that read back see the new state.
 */
namespace CorvaneModules.AutomaticAssetBundles.RunTime;

/// <summary>The game's own URL database together with those that arrive later, seen as one.</summary>
public interface IUrlDatabaseRegistry : IAssetBundleUrlDatabase
{
    event Action RegisteredUrlsChanged;

    void RegisterDatabase(IAssetBundleUrlDatabase database);
    void UnregisterDatabase(IAssetBundleUrlDatabase database);
}

/// <summary>A registered entry wins, unless it names the very file that ships with the game.</summary>
public sealed class UrlDatabaseRegistry(IAssetBundleUrlDatabase embeddedDatabase) : IUrlDatabaseRegistry
{
    private readonly List<IAssetBundleUrlDatabase> registeredDatabases = [];

    public event Action RegisteredUrlsChanged = delegate { };

    public List<AssetBundleDatabaseEntry> Entries
    {
        get
        {
            var entriesById = embeddedDatabase.Entries.ToDictionary(entry => entry.AssetId);
            foreach (var entry in registeredDatabases.SelectMany(database => database.Entries))
                entriesById[entry.AssetId] = Better(entriesById.GetValueOrDefault(entry.AssetId), entry);
            return [.. entriesById.Values];
        }
    }

    public void RegisterDatabase(IAssetBundleUrlDatabase database)
    {
        // Builds the id lookup that IdExists and GetEntry search, so it has to run before the
        // database joins the list. If it throws, as on two entries with one AssetId, nothing is
        // registered.
        database.Initialize();
        registeredDatabases.Add(database);
        RegisteredUrlsChanged();
    }

    public void UnregisterDatabase(IAssetBundleUrlDatabase database)
    {
        registeredDatabases.Remove(database);
        RegisteredUrlsChanged();
    }

    public bool IdExists(IAssetIdentifier assetId) => FirstWith(assetId) != null || embeddedDatabase.IdExists(assetId);

    public AssetBundleDatabaseEntry GetEntry(IAssetIdentifier assetId)
    {
        // Asked with IdExists first because GetEntry throws for an unknown id, and an asset may be
        // known only to a registered database.
        var packed = embeddedDatabase.IdExists(assetId) ? embeddedDatabase.GetEntry(assetId) : null;
        return FirstWith(assetId) is { } database
            ? Better(packed, database.GetEntry(assetId))
            : packed ?? throw new KeyNotFoundException($"No entry found in any database for asset ID {assetId.Id}");
    }

    // Each database is initialized as it comes in.
    public void Initialize() { }

    /// <summary>
    /// If the game ships a.bundle, a newer entry for a.bundle keeps the local one and nothing is
    /// downloaded; a newer entry for b.bundle replaces it. With no present entry the newer one is
    /// taken.
    /// </summary>
    private static AssetBundleDatabaseEntry Better(AssetBundleDatabaseEntry? present, AssetBundleDatabaseEntry newer) =>
        present is { IsLocal: true } && present.Filename == newer.Filename ? present : newer;

    private IAssetBundleUrlDatabase? FirstWith(IAssetIdentifier assetId) =>
        registeredDatabases.Find(database => database.IdExists(assetId));
}
