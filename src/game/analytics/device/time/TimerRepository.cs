using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.TimeTracking;

/// <summary>The timers and their store. Adding saves; after removing, the caller does. A save reaches the disk within a second.</summary>
public interface ITimerRepository
{
    void Load();
    void Save();
    bool HasTimer(string identifier);
    ITimer? GetTimer(string identifier);

    /// <summary>A copy, so that the timers can change while it is walked.</summary>
    List<ITimer> GetAll();
    void AddOrReplaceTimer(ITimer timer);

    /// <summary>Adds those whose identifier is not in use.</summary>
    void AddTimers(IEnumerable<ITimer> newTimers);
    void RemoveTimer(ITimer timer);
}

/// <summary>The stored form of all timers.</summary>
public sealed class PersistedTimersData
{
    [JsonSerializable("timers")]
    public List<TimerData> TimerData { get; set; } = [];
}

/// <inheritdoc cref="ITimerRepository"/>
public sealed class TimerRepository(ILocalStorageObject<PersistedTimersData> storage, ITimerFactory factory)
    : ITimerRepository
{
    private List<ITimer> timers = [];

    public void Load() => timers = storage.Load().TimerData.ConvertAll(factory.CreateTimer);

    public void Save()
    {
        storage.Save(new() { TimerData = timers.ConvertAll(timer => timer.GetData()) });
        // Timers hold what the player owns (unlimited lives, the next life): one that ends must reach the disk as
        // soon as one that starts, or a crash a moment later hands the ended one back.
        CorvanePlayerPrefs.SaveSoon();
    }

    public bool HasTimer(string identifier) => GetTimer(identifier) is not null;

    public ITimer? GetTimer(string identifier)
    {
        // Counters ask every frame, so no closure is made here.
        foreach (var timer in timers)
            if (timer.GetIdentifier() == identifier)
                return timer;
        return null;
    }

    public List<ITimer> GetAll() => [.. timers];

    public void AddOrReplaceTimer(ITimer timer)
    {
        if (GetTimer(timer.GetIdentifier()) is { } replaced)
            RemoveTimer(replaced);
        AddTimers([timer]);
    }

    public void AddTimers(IEnumerable<ITimer> newTimers)
    {
        foreach (var timer in newTimers)
            if (!HasTimer(timer.GetIdentifier()))
                timers.Add(timer);
        Save();
    }

    public void RemoveTimer(ITimer timer) => timers.Remove(timer);
}
