using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Analytics.Verification;

/// <summary>The stored form of the counts.</summary>
public sealed class StoredEvents
{
    [JsonSerializable("Events")]
    public Dictionary<string, int> Events { get; set; } = [];
}

/// <summary>The counts that are not in a package yet.</summary>
public interface IEventCountStore
{
    void Add(EventStorageKeys keys);
    IReadOnlyDictionary<string, int> GetEvents();
    bool IsEmpty();
    void Save();
    void Load();
    void Clear();
}

/// <inheritdoc cref="IEventCountStore"/>
public sealed class EventCountStore(ILocalStorageObject<StoredEvents> storage, ICacheControl cacheControl)
    : IEventCountStore
{
    private StoredEvents stored = new();

    /// <summary>Reads the stored counts and drops those of days too old to send.</summary>
    public void Load()
    {
        stored = new()
        {
            Events = storage
                .Load()
                .Events.Where(count => !cacheControl.IsExpired(EventStorageKeys.Parse(count.Key).Date))
                .ToDictionary(),
        };
        Save();
    }

    public void Add(EventStorageKeys keys)
    {
        var key = keys.ToString();
        stored.Events[key] = stored.Events.GetValueOrDefault(key) + 1;
        Save();
    }

    public IReadOnlyDictionary<string, int> GetEvents() => stored.Events;

    public bool IsEmpty() => stored.Events.Count == 0;

    public void Clear()
    {
        stored = new();
        storage.Delete();
    }

    public void Save() => storage.Save(stored);
}
