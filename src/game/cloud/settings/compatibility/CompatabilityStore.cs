using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.UserSettings;

/// <summary>The version that the service has asked for; without one this version is compatible.</summary>
public sealed class CompatabilityData
{
    [JsonSerializable("minCompatibleVersion")]
    public string? MinCompatibleVersion { get; set; }
}

/// <summary>Remembers across restarts that this version is too old for the player's stored settings.</summary>
public interface ICompatabilityStore
{
    void SetIncompatible(string? versionName);

    void Clear();

    bool IsCompatible();

    string? GetMinCompatibleVersion();
}

/// <inheritdoc/>
public sealed class CompatabilityStore(ILocalStorageObject<CompatabilityData> storage) : ICompatabilityStore
{
    private readonly CompatabilityData data = storage.Load() ?? new();

    public void SetIncompatible(string? versionName)
    {
        data.MinCompatibleVersion = versionName;
        storage.Save(data);
    }

    public void Clear() => SetIncompatible(null);

    public bool IsCompatible() => string.IsNullOrEmpty(data.MinCompatibleVersion);

    public string? GetMinCompatibleVersion() => data.MinCompatibleVersion;
}

/// <summary>Tells the synchroniser when it must send nothing.</summary>
public interface ISynchronizationBlocker
{
    bool IsBlocked();
}

/// <summary>Blocks while this version is too old.</summary>
public sealed class SynchronizationBlocker(ICompatabilityStore store) : ISynchronizationBlocker
{
    public bool IsBlocked() => !store.IsCompatible();
}
