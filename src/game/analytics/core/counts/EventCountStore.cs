using CorvaneModules.CorvanePrefs;
using Orvelind.Engine.Storage;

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
    private bool writeDue;
    private Action? writeWhenDue;

    /// <summary>Reads the stored counts and drops those of days too old to send.</summary>
    public void Load()
    {
        // What a store of an earlier start in this process has yet to write.
        PreferenceStore.WriteDeferred();
        stored = new()
        {
            Events = storage
                .Load()
                .Events.Where(count => !cacheControl.IsExpired(EventStorageKeys.Parse(count.Key).Date))
                .ToDictionary(),
        };
        Save();
    }

    /// <summary>
    /// Counts the event. The record is written once however many events a frame counts, before the preferences next
    /// save and at the latest at the frame's end, as the disk only has it from the next save either way: each event
    /// encoded and signed the whole table, twenty times in the frame of the first synchronisation's hand-out.
    /// </summary>
    public void Add(EventStorageKeys keys)
    {
        var key = keys.ToString();
        stored.Events[key] = stored.Events.GetValueOrDefault(key) + 1;
        if (writeDue)
            return;
        writeDue = true;
        PreferenceStore.WriteBeforeSaving(writeWhenDue ??= WriteWhenDue);
    }

    public IReadOnlyDictionary<string, int> GetEvents() => stored.Events;

    public bool IsEmpty() => stored.Events.Count == 0;

    public void Clear()
    {
        writeDue = false;
        stored = new();
        storage.Delete();
    }

    public void Save()
    {
        writeDue = false;
        storage.Save(stored);
    }

    private void WriteWhenDue()
    {
        if (writeDue)
            Save();
    }
}
