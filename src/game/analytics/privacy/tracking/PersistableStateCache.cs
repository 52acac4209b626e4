using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.AppTracking;

/// <summary>Whether the tracking question may still be asked.</summary>
public sealed class PersistableState
{
    [JsonSerializable("isRequestAllowed")]
    public bool isRequestAllowed { get; set; } = true;
}

/// <summary>The stored answer to whether the question may be asked again.</summary>
public interface IPersistableStateCache
{
    bool IsRequestAllowed();

    void DoNotAllowMoreRequests();
}

/// <inheritdoc/>
public sealed class PersistableStateCache(ILocalStorageObject<PersistableState> storage) : IPersistableStateCache
{
    private readonly PersistableState state = storage.Load();

    public bool IsRequestAllowed() => state.isRequestAllowed;

    public void DoNotAllowMoreRequests()
    {
        state.isRequestAllowed = false;
        storage.Save(state);
    }
}
