using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Analytics.Verification;

/// <summary>The stored form of the counts.</summary>
public sealed class StoredEvents
{
    [JsonSerializable("Events")]
    public Dictionary<string, int> Events { get; set; } = [];
}

/// <summary>The counts that are not in a package yet.</summary>
public sealed class EventCountStore(ILocalStorageObject<StoredEvents> storage)
{
    private StoredEvents stored = new();

    public void Load()
    {
        stored = new()
        {
            Events = storage
                .Load()
                .Events.Where(count => !StorageDate.IsExpired(EventStorageKeys.Parse(count.Key).Date))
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

    private void Save() => storage.Save(stored);
}
