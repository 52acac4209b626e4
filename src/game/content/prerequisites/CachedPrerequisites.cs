/*
 * Keeps a stored list of fetched prerequisites, with at most one entry added for a pair of
 * prerequisite id and resolver id. The list is loaded once and then changed in memory, and changes
 * are written back whole. AssetCleanup walks it, compares LastLoaded with the clock, and removes
 * what has expired.
 */
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Prerequisites;

/// <summary>Something that a resolver has left on the device.</summary>
public sealed class CachedPrerequisite
{
    /// <summary>
    /// AssetCleanup finds the resolver again by this id; while no registered resolver has it, the
    /// entry is skipped and stays.
    /// </summary>
    [JsonSerializable("resolverId")]
    public string ResolverId { get; set; } = "";

    [JsonSerializable("prerequisiteId")]
    public string PrerequisiteId { get; set; } = "";

    /// <summary>
    /// In UTC, as it is subtracted from clock.UtcNow. With a limit of 7 days, an entry exactly 7
    /// days old stays and an older one goes.
    /// </summary>
    [JsonSerializable("lastLoaded")]
    public DateTime LastLoaded { get; set; }
}

/// <summary>The list as it is stored, oldest first.</summary>
[JsonType("cachedPrerequisitePersistableState")]
public sealed class CachedPrerequisitePersistableState
{
    [JsonSerializable("cachedPrerequisites")]
    public List<CachedPrerequisite> CachedPrerequisites { get; set; } = [];
}

/// <summary>What has been fetched, by whom, and when it was last used.</summary>
public interface ICachedPrerequisites
{
    void AddObject(string prerequisiteId, IPrerequisiteResolver resolver);
    void RemoveObject(string prerequisiteId, IPrerequisiteResolver resolver);

    /// <summary>Newest first; entries may be removed during the walk.</summary>
    IEnumerable<CachedPrerequisite> GetAll();
    void MarkLoaded(string prerequisiteId, IPrerequisiteResolver resolver);
}

/// <summary>Saves at every change.</summary>
public sealed class CachedPrerequisites(
    ILocalStorageObject<CachedPrerequisitePersistableState> storage,
    ICorvaneDateTime clock
) : ICachedPrerequisites
{
    private readonly CachedPrerequisitePersistableState state = storage.Load();

    public void AddObject(string prerequisiteId, IPrerequisiteResolver resolver)
    {
        // A known pair is left as it is, LastLoaded included; only MarkLoaded renews the time. A
        // null or empty id is not recorded.
        if (string.IsNullOrEmpty(prerequisiteId) || Find(prerequisiteId, resolver) != null)
            return;
        state.CachedPrerequisites.Add(
            new()
            {
                ResolverId = resolver.GetId(),
                PrerequisiteId = prerequisiteId,
                LastLoaded = clock.UtcNow,
            }
        );
        storage.Save(state);
    }

    public void RemoveObject(string prerequisiteId, IPrerequisiteResolver resolver)
    {
        if (Find(prerequisiteId, resolver) is { } entry)
            state.CachedPrerequisites.Remove(entry);
        storage.Save(state);
    }

    /// <summary>
    /// The copy is what lets a caller remove entries while walking. Order follows adding, not
    /// LastLoaded: stored A, B, C comes out as C, B, A, even if A was just marked loaded.
    /// </summary>
    public IEnumerable<CachedPrerequisite> GetAll() => [.. Enumerable.Reverse(state.CachedPrerequisites)];

    public void MarkLoaded(string prerequisiteId, IPrerequisiteResolver resolver)
    {
        if (Find(prerequisiteId, resolver) is not { } entry)
        {
            // An unknown pair is added with the current time, and AddObject does the saving.
            AddObject(prerequisiteId, resolver);
            return;
        }
        entry.LastLoaded = clock.UtcNow;
        storage.Save(state);
    }

    private CachedPrerequisite? Find(string prerequisiteId, IPrerequisiteResolver resolver) =>
        state.CachedPrerequisites.Find(entry =>
            entry.PrerequisiteId == prerequisiteId && entry.ResolverId == resolver.GetId()
        );
}
