using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.AssetBundles.Persistance;

/// <summary>The bundle list as it is kept between starts.</summary>
public sealed class PersistableState
{
    [JsonSerializable("AvailableAssetBundles")]
    public Dictionary<string, AssetBundleInfo> AvailableAssetBundles { get; set; } = [];

    /// <summary>As the service numbered it; 0 means no list.</summary>
    [JsonSerializable("AvailableAssetBundlesVersion")]
    public int AvailableAssetBundlesVersion { get; set; }

    /// <summary>The game's version code at the last start.</summary>
    [JsonSerializable("LastSeenBundleVersion")]
    public int LastSeenBundleVersion { get; set; }
}

/// <summary>Hands everyone the same state object, which is changed in place and then saved.</summary>
public interface IPersistableStateHandler
{
    PersistableState Get();
    void Save();
}

/// <summary>Reads the state from its preference slot once.</summary>
public sealed class PersistableStateCache(ILocalStorageObject<PersistableState> storage) : IPersistableStateHandler
{
    private readonly PersistableState state = storage.Load();

    public PersistableState Get() => state;

    public void Save() => storage.Save(state);
}
