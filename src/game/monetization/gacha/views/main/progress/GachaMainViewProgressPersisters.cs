using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Gacha;

public interface IGachaMainViewSetsProgressPersister
{
    void PersistProgress(string set, int progress);

    /// <summary>0 for a set never shown.</summary>
    int GetProgress(string set);
}

public interface IGachaMainViewMachinesProgressPersister
{
    void PersistProgress(string machine, int progress);

    /// <summary>0 for a machine never shown.</summary>
    int GetProgress(string machine);
}

/// <summary>
/// What the home view last showed of each bar, so that a bar rises only by what changed since: read once, then kept
/// in memory, and every change writes the whole map. A damaged copy reads as empty, and the bars rise from nothing.
/// </summary>
public abstract class GachaMainViewProgressPersister(
    Dictionary<string, int> loaded,
    Action<Dictionary<string, int>> save
)
{
    private readonly Dictionary<string, int> progress = new(loaded, StringComparer.Ordinal);

    public void PersistProgress(string key, int value)
    {
        progress[key] = value;
        save(new(progress, StringComparer.Ordinal));
    }

    public int GetProgress(string key) => progress.GetValueOrDefault(key);

    protected int GetProgress(string key, int absent) => progress.GetValueOrDefault(key, absent);
}

/// <inheritdoc cref="GachaMainViewProgressPersister"/>
public sealed class GachaMainViewSetsProgressPersister(ILocalStorageObject<GachaMainViewSetsProgressData> storage)
    : GachaMainViewProgressPersister(storage.Load().ProgressData, map => storage.Save(new() { ProgressData = map })),
        IGachaMainViewSetsProgressPersister
{
    public const string StorageKey = "GachaSystemMainViewSetsProgress";
}

/// <inheritdoc cref="GachaMainViewProgressPersister"/>
public sealed class GachaMainViewMachinesProgressPersister(
    ILocalStorageObject<GachaMainViewMachinesProgressData> storage
)
    : GachaMainViewProgressPersister(storage.Load().ProgressData, map => storage.Save(new() { ProgressData = map })),
        IGachaMainViewMachinesProgressPersister
{
    public const string StorageKey = "GachaSystemMainViewMachinesProgress";
}
