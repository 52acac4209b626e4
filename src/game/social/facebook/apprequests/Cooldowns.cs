using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.FacebookAppRequests;

/// <summary>One cooldown as stored: its kind, its friend, and its end in UTC ticks.</summary>
public sealed class CooldownInfo
{
    [JsonSerializable("appRequestType")]
    public string? AppRequestType { get; set; }

    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("timestamp")]
    public long Timestamp { get; set; }
}

/// <summary>Every stored cooldown.</summary>
public sealed class StoredCooldowns
{
    [JsonSerializable("cooldowns")]
    public List<CooldownInfo> Cooldowns { get; set; } = [];
}

/// <summary>The clock the cooldowns read.</summary>
public interface ITime
{
    DateTime GetCurrentTime();

    bool IsTimeInPast(DateTime time);
}

/// <inheritdoc cref="ITime"/>
public sealed class Time : ITime
{
    public DateTime GetCurrentTime() => Clock.UtcNow;

    public bool IsTimeInPast(DateTime time) => time < GetCurrentTime();
}

/// <summary>A cooldown the repository can lengthen.</summary>
public interface ICooldownInternal : ICooldown
{
    CooldownInfo? Info { get; }

    void SetDuration(TimeSpan timeSpan);
}

/// <inheritdoc cref="ICooldownInternal"/>
public class Cooldown(CooldownInfo info, ITime time) : ICooldownInternal
{
    public static readonly ICooldownInternal Null = new NullCooldown();

    public CooldownInfo? Info => info;

    /// <summary>Only ever lengthens: a shorter period given later does not cut a longer one.</summary>
    public void SetDuration(TimeSpan timeSpan) =>
        info.Timestamp = Math.Max(info.Timestamp, (time.GetCurrentTime() + timeSpan).Ticks);

    public TimeSpan GetRemaining()
    {
        var end = new DateTime(info.Timestamp, DateTimeKind.Utc);
        return time.IsTimeInPast(end) ? TimeSpan.Zero : end - time.GetCurrentTime();
    }

    public bool IsActive() => GetRemaining() > TimeSpan.Zero;
}

/// <summary>Stands for a kind and friend without a recorded cooldown.</summary>
public sealed class NullCooldown : ICooldownInternal
{
    public CooldownInfo? Info => null;

    public void SetDuration(TimeSpan timeSpan) { }

    public TimeSpan GetRemaining() => TimeSpan.Zero;

    public bool IsActive() => false;
}

/// <summary>Makes cooldowns over the clock.</summary>
public interface ICooldownFactory
{
    ICooldownInternal Create(string appRequestType, string userId);

    ICooldownInternal Create(CooldownInfo info);
}

/// <inheritdoc cref="ICooldownFactory"/>
public sealed class CooldownFactory(ITime time) : ICooldownFactory
{
    public ICooldownInternal Create(string appRequestType, string userId) =>
        Create(new CooldownInfo { AppRequestType = appRequestType, UserId = userId });

    public ICooldownInternal Create(CooldownInfo info) => new Cooldown(info, time);
}

/// <summary>The sender's side of the repository.</summary>
public interface ICooldownRepositoryInternal
{
    ICooldownInternal GetInternalCooldown(string appRequestType, string userId);

    void Add(ICooldownInternal cooldown);

    void Save();
}

/// <summary>Holds the cooldowns in memory and stores them whole; expired ones stay until <see cref="Clear"/>.</summary>
public sealed class CooldownRepository : ICooldownRepository, ICooldownRepositoryInternal
{
    private readonly ILocalStorageObject<StoredCooldowns> cooldownStorage;
    private readonly List<ICooldownInternal> cooldowns;

    public CooldownRepository(ILocalStorageObject<StoredCooldowns> cooldownStorage, ICooldownFactory cooldownFactory)
    {
        this.cooldownStorage = cooldownStorage;
        cooldowns = [.. Load().Select(cooldownFactory.Create)];
    }

    public ICooldown GetCooldown(string appRequestType, string userId) => GetInternalCooldown(appRequestType, userId);

    public ICooldownInternal GetInternalCooldown(string appRequestType, string userId) =>
        cooldowns.Find(cooldown =>
            cooldown.Info is { } info
            && string.Equals(info.AppRequestType, appRequestType, StringComparison.Ordinal)
            && string.Equals(info.UserId, userId, StringComparison.Ordinal)
        ) ?? Cooldown.Null;

    public void Add(ICooldownInternal cooldown)
    {
        if (!cooldowns.Contains(cooldown))
            cooldowns.Add(cooldown);
    }

    public void Save() =>
        cooldownStorage.Save(
            new StoredCooldowns { Cooldowns = [.. cooldowns.Select(c => c.Info).OfType<CooldownInfo>()] }
        );

    public void Clear()
    {
        cooldownStorage.Delete();
        cooldowns.Clear();
    }

    /// <summary>A store that cannot be read loads as empty.</summary>
    private List<CooldownInfo> Load()
    {
        try
        {
            return cooldownStorage.Load().Cooldowns ?? [];
        }
        catch (Exception)
        {
            return [];
        }
    }
}
