/*
 * Keeps a collection's entry as a path with metadata text and fetches the asset itself on demand.
 * Load fills loadedLevelAsset from the collection's bundle by asset name, or from Resources by
 * path when the collection has no bundle. GetLevelAsset then hands it out, and throws if nothing
 * is loaded. Stubs that load also enter a static list, shared across collections, which
 * UnloadAllLevels walks to drop their references.
 */
namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>The side of a stub that only collections and the tools that build them use.</summary>
public interface ILevelStubPrivateAccess
{
    LevelMetaData? MetaData { get; set; }

    string MetaClassType { get; set; }

    string MetaDataAsJson { get; set; }

    string AssetResourcePath { get; set; }
}

/// <summary>Stands for one entry of a collection, and loads it when it is asked for.</summary>
[Authored]
public sealed class LevelStub : ILevelStubPrivateAccess
{
    public const int MaxStars = 3;

    private const string ResourceFolder = "/Resources/";

    private static readonly List<LevelStub> listOfLoadedAssets = [];

    public int humanNumber = LevelProxy.INVALID_INDEX;

    public int index = LevelProxy.INVALID_INDEX;

    public int[] starThresholds = new int[MaxStars];

    [NotAuthored]
    private LevelCollectionEntry? loadedLevelAsset;

    [Authored]
    public string MetaClassType { get; set; } = "";

    [Authored]
    public string MetaDataAsJson { get; set; } = "";

    [Authored]
    public string AssetResourcePath { get; set; } = "";

    public string AssetName => Path.GetFileNameWithoutExtension(AssetResourcePath);

    /// <summary>
    /// Matches by path, not by instance, so another stub with the same path makes this true as
    /// well.
    /// </summary>
    public bool IsLoaded => listOfLoadedAssets.Exists(stub => stub.AssetResourcePath == AssetResourcePath);

    [field: NotAuthored]
    LevelMetaData? ILevelStubPrivateAccess.MetaData { get; set; }

    public static void UnloadAllLevels()
    {
        foreach (var stub in listOfLoadedAssets)
            stub.loadedLevelAsset = null;
        listOfLoadedAssets.Clear();
    }

    public void Load(ILevelCollection? collection)
    {
        // A reference that is set but no longer alive does not stop here, so the asset is loaded
        // again.
        if (loadedLevelAsset.IsAlive())
            return;
        if (collection is null)
            throw new InvalidOperationException("Could not cast parent to level collection!");

        loadedLevelAsset =
            (
                collection.AssetBundle is { } bundle
                    ? bundle.Load<LevelCollectionEntry>(AssetName)
                    : LoadAssetFromResources()
            ) ?? throw new InvalidOperationException("Failed loading level!");
        // A group gets the bundle it came from, or null when it came from Resources.
        if (loadedLevelAsset is LevelGroupAsset group)
            group.AssetBundle = collection.AssetBundle;
        if (!IsLoaded)
            listOfLoadedAssets.Add(this);
    }

    public LevelCollectionEntry GetLevelAsset() => loadedLevelAsset ?? throw NothingLoaded();

    /// <summary>
    /// Throws when nothing is loaded, so a second call in a row fails.
    /// </summary>
    public void Unload() => loadedLevelAsset = loadedLevelAsset is null ? throw NothingLoaded() : null;

    private static InvalidOperationException NothingLoaded() => new("No level was loaded!");

    private LevelCollectionEntry? LoadAssetFromResources()
    {
        if (AssetResourcePath.Length == 0)
            throw new InvalidOperationException(
                "AssetResourcePath is empty. Something went wrong during serialization of the related ILevelCollection."
            );
        // Cuts at the first resource folder only: "Assets/Resources/Levels/L1.asset" leaves
        // "Levels/L1.asset", and dropping the extension below gives the "Levels/L1" that Resources
        // expects.
        if (AssetResourcePath.Split(ResourceFolder, 2) is not [_, var path])
            throw new InvalidOperationException(
                "Trying to resource load a level asset which is not located within a resource folder! path="
                    + AssetResourcePath
            );
        return Resources.Load<LevelCollectionEntry>(Path.ChangeExtension(path, null));
    }
}
