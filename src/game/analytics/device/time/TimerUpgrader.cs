using CorvaneModules.CorvanePrefs;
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

/// <summary>Moves the timers of the older format into the repository, once. One without a readable start is dropped.</summary>
public sealed class TimerUpgrader(
    ILocalStorageObject<PersistedLegacyTimersData> legacyStorage,
    ITimerRepository repository,
    ITimerFactory factory,
    ITime time
)
{
    public void Upgrade()
    {
        repository.AddTimers(GetConvertedTimers());
        legacyStorage.Save(new());
    }

    private IEnumerable<ITimer> GetConvertedTimers()
    {
        foreach (var (identifier, legacy) in legacyStorage.Load().Data)
            if (legacy.StartTimeStamp is { } start)
                yield return factory.CreateTimer(
                    new TimerData
                    {
                        Identifier = identifier,
                        StartTimeStamp = time.DateTimeToUnixTimestamp(start),
                        Duration = legacy.Duration,
                    }
                );
    }
}
