using CorvaneModules.SystemInformation;

namespace CorvaneModules.TimeTracking;

/// <summary>The timers as older versions stored them.</summary>
public sealed class PersistedLegacyTimersData
{
    [JsonSerializable("timeStamps")]
    public Dictionary<string, LegacyTimerData> Data { get; set; } = [];
}

/// <summary>One timer as older versions stored it.</summary>
public sealed class LegacyTimerData
{
    [JsonSerializable("ts")]
    public string PersistTimeStamp { get; set; } = "";

    [JsonSerializable("du")]
    public int Duration { get; set; }

    [JsonSerializable("do")]
    public bool Done { get; set; }

    [JsonSerializable("sp")]
    public float InGameSecondsPassed { get; set; }

    /// <summary>Null when the stored text is broken.</summary>
    public DateTime? StartTimeStamp => StoredDate.Read(PersistTimeStamp);
}

/// <summary>Where older versions kept their timers.</summary>
public interface ILegacyTimerStorage
{
    /// <summary>Null when nothing readable is stored.</summary>
    PersistedLegacyTimersData? Load();

    void Save(PersistedLegacyTimersData data);
}

/// <summary>The signed preference "PersistedTimeStampManager"; an empty text means no old timers.</summary>
public sealed class LegacyTimerStorage : ILegacyTimerStorage
{
    private const string Key = "PersistedTimeStampManager";

    public PersistedLegacyTimersData? Load() =>
        CorvanePlayerPrefs.GetSecuredString(Key) is { Length: > 0 } text
            ? JsonSerializer.Decode<PersistedLegacyTimersData>(text)
            : null;

    public void Save(PersistedLegacyTimersData data)
    {
        CorvanePlayerPrefs.SetSecuredString(Key, JsonSerializer.Encode(data));
        CorvanePlayerPrefs.Save();
    }
}

/// <summary>Turns the old timers into timers of the current format.</summary>
public interface ILegacyTimerConverter
{
    List<ITimer> GetConvertedTimers();

    void ClearLegacyStorage();
}

/// <summary>Reads the old timers once, at construction. One without a readable start is dropped.</summary>
public sealed class LegacyTimerConverter(ILegacyTimerStorage storage, ITimerFactory factory, ITime time)
    : ILegacyTimerConverter
{
    private readonly PersistedLegacyTimersData data = storage.Load() ?? new();

    public List<ITimer> GetConvertedTimers()
    {
        List<ITimer> timers = [];
        foreach (var (identifier, legacy) in data.Data)
            if (legacy.StartTimeStamp is { } start)
                timers.Add(
                    factory.CreateTimer(
                        new TimerData
                        {
                            Identifier = identifier,
                            StartTimeStamp = time.DateTimeToUnixTimestamp(start),
                            Duration = legacy.Duration,
                        }
                    )
                );
        return timers;
    }

    public void ClearLegacyStorage() => storage.Save(new());
}

/// <summary>Moves the old timers over.</summary>
public interface ITimerUpgrader
{
    void Upgrade();
}

/// <summary>Adds the old timers whose identifiers are free, saves, and empties the old store, once at each start.</summary>
public sealed class TimerUpgrader(ILegacyTimerConverter converter, ITimerRepository repository) : ITimerUpgrader
{
    public void Upgrade()
    {
        repository.AddTimers(converter.GetConvertedTimers());
        converter.ClearLegacyStorage();
    }
}
