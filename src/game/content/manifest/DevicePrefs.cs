using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>What this device has decided about manifests.</summary>
public interface IDevicePrefs
{
    bool EnableDownloadedManifests { get; set; }
}

/// <summary>The decision as it is stored.</summary>
public sealed class DevicePrefsState
{
    [JsonSerializable("enableDownloadedBundles")]
    public bool EnableDownloadedBundles { get; set; }
}

/// <summary>Saves at every change.</summary>
public sealed class DevicePrefs(ILocalStorageObject<DevicePrefsState> storage) : IDevicePrefs
{
    private readonly DevicePrefsState state = storage.Load();

    public bool EnableDownloadedManifests
    {
        get => state.EnableDownloadedBundles;
        set
        {
            state.EnableDownloadedBundles = value;
            storage.Save(state);
        }
    }
}

/// <summary>Lets downloaded manifests be used from now on, once the player is past the content that ships with the game.</summary>
public interface IDownloadedManifestsEnabler
{
    void EnableDownloadedManifests();
}

/// <inheritdoc/>
public sealed class DownloadedManifestsEnabler(IDevicePrefs prefs) : IDownloadedManifestsEnabler
{
    public void EnableDownloadedManifests()
    {
        if (!prefs.EnableDownloadedManifests)
            prefs.EnableDownloadedManifests = true;
    }
}
