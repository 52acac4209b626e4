namespace CorvaneModules.AutomaticAssetBundles;

/// <summary>Says which file holds an asset.</summary>
[Authored]
public sealed class AssetBundleDatabaseEntry
{
    /// <summary>The hash of the asset's <see cref="AssetIdentifier"/>.</summary>
    public int AssetId;

    public string Filename = "";

    /// <summary>The file ships with the game.</summary>
    public bool IsLocal;

    // These two are for people who look into a database; the game does not read them.
    public string Batch = "";

    public string FirstAssetName = "";
}

/// <summary>The bundle files of assets, by identifier.</summary>
public interface IAssetBundleUrlDatabase
{
    List<AssetBundleDatabaseEntry> Entries { get; }

    AssetBundleDatabaseEntry GetEntry(IAssetIdentifier assetId);
    bool IdExists(IAssetIdentifier assetId);
    void Initialize();
}

/// <summary>The database as the content pipeline writes it, once into the game and once into the manifest.</summary>
public sealed class AssetBundleUrlDatabase : Asset, IAssetBundleUrlDatabase
{
    public const string ResourcePath = "AutomaticAssetBundleUrlDatabase";

    [NotAuthored]
    private Dictionary<int, AssetBundleDatabaseEntry> assetIdToEntry = [];

    [Authored]
    public List<AssetBundleDatabaseEntry> Entries { get; private set; } = [];

    public AssetBundleDatabaseEntry GetEntry(IAssetIdentifier assetId) => assetIdToEntry[assetId.GetHashCode()];

    public bool IdExists(IAssetIdentifier assetId) => assetIdToEntry.ContainsKey(assetId.GetHashCode());

    public void Initialize() => assetIdToEntry = Entries.ToDictionary(entry => entry.AssetId);
}

/// <summary>Opens a database that is built into the game.</summary>
public interface IAssetBundleUrlDatabaseLoader
{
    IAssetBundleUrlDatabase Load();
}

/// <inheritdoc/>
public sealed class AssetBundleUrlDatabaseLoader(string resourcePath) : IAssetBundleUrlDatabaseLoader
{
    public IAssetBundleUrlDatabase Load()
    {
        var database =
            Resources.Load<AssetBundleUrlDatabase>(resourcePath)
            ?? throw new InvalidOperationException("AssetBundleUrlDatabase could not be created");
        database.Initialize();
        return database;
    }
}
