using System.IO.IsolatedStorage;

namespace CorvaneModules.Analytics;

/// <summary>The records of one collector environment that have not been accepted yet, in a folder of pools.</summary>
public sealed class EventsStore
{
    private const string FILE_EXTENSION = ".rawevents";

    private readonly string directory;
    private readonly int maxPools;
    private readonly List<EventsPool> pools;

    // A record written after half of another would spoil the whole upload, so such a pool takes no more.
    private EventsPool? tornPool;

    /// <param name="directory">Below the profile's folder.</param>
    public EventsStore(string directory, int maxPools)
    {
        this.directory = Path.Combine(Application.PersistentDataPath, directory);
        this.maxPools = maxPools;
        EnsureEventStoreDirectoryExists();
        pools =
        [
            .. Directory
                .GetFiles(this.directory, "*" + FILE_EXTENSION)
                .Select(path => new EventsPool(path))
                .OrderBy(pool => pool.CreationTime),
        ];
        pools.FindAll(pool => pool.IsEmpty()).ForEach(RemovePool);
        if (pools is [.., var newest] && newest.ReadText() is var text && text[LengthOfWholeRecords(text)..] != ",")
            tornPool = newest;
    }

    /// <summary>Whether the pools or their folder have vanished or become inaccessible.</summary>
    public static bool IsStorageException(Exception? error) =>
        error
            is IsolatedStorageException
                or UnauthorizedAccessException
                or FileNotFoundException
                or DirectoryNotFoundException;

    /// <summary>A pool's text as a JSON array, without a last record that was cut short.</summary>
    public static string ConvertToJsonList(string eventsData) => $"[{eventsData[..LengthOfWholeRecords(eventsData)]}]";

    public void EnsureEventStoreDirectoryExists() => Directory.CreateDirectory(directory);

    public void AddEvent(string eventData) => Append(eventData + ",");

    public void Append(string eventsData)
    {
        var pool =
            pools is [.., { IsLocked: false } last] && last != tornPool && last.Size <= EventsPool.MAX_SIZE
                ? last
                : AddPool();
        if (pools.Count > maxPools)
            RemovePool(pools[0]);
        // It stays marked if the write fails halfway.
        tornPool = pool;
        pool.Append(eventsData);
        tornPool = null;
    }

    public EventsPool? LockNextReadableEventsPool()
    {
        var oldest = pools.Find(pool => !pool.IsLocked);
        oldest?.IsLocked = true;
        return oldest;
    }

    public void UnlockPool(EventsPool pool) => pool.IsLocked = false;

    public void RemovePool(EventsPool pool)
    {
        if (pools.Remove(pool))
            pool.Delete();
    }

    public void Clear()
    {
        while (pools is [.., var newest])
            RemovePool(newest);
    }

    private EventsPool AddPool()
    {
        // Names keep rising even when the clock stands still or goes back: the same name would be the same file.
        var name = Math.Max(
            Clock.UtcNow.ToFileTimeUtc(),
            pools is [.., var newest] ? newest.CreationTime.ToFileTimeUtc() + 1 : 0
        );
        pools.Add(new EventsPool(Path.Combine(directory, name + FILE_EXTENSION)));
        return pools[^1];
    }

    // A record is whole when its braces close. A comma proves nothing, since a record has commas inside.
    private static int LengthOfWholeRecords(string text)
    {
        var (length, depth, quoted) = (0, 0, false);
        for (var i = 0; i < text.Length; i++)
            switch (text[i])
            {
                case '\\':
                    i++;
                    break;
                case '"':
                    quoted = !quoted;
                    break;
                case '{' when !quoted:
                    depth++;
                    break;
                case '}' when !quoted && --depth == 0:
                    length = i + 1;
                    break;
            }
        return length;
    }
}
