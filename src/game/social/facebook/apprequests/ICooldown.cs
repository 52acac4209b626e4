namespace CorvaneModules.FacebookAppRequests;

/// <summary>How long one friend is still left out of requests of one kind.</summary>
public interface ICooldown
{
    TimeSpan GetRemaining();

    bool IsActive();
}

/// <summary>The per-friend cooldowns of every kind, kept across restarts.</summary>
public interface ICooldownRepository
{
    /// <summary>An inactive cooldown when none is recorded.</summary>
    ICooldown GetCooldown(string appRequestType, string userId);

    void Clear();
}
