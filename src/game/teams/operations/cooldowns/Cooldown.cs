namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// A persisted cooldown. Its stored end is read when it is made, so that a request made before the team screen has
/// opened in this run still waits; once the teams are initialised, with the configuration and the team clock known,
/// an end further ahead than one full duration starts the cooldown again at full length.
/// </summary>
public sealed class Cooldown : ICooldown
{
    private readonly ICooldownDurationGetter cooldownDurationGetter;
    private readonly ICooldownStorage cooldownStorage;
    private readonly ITime time;
    private DateTime cooldownEnd;

    public Cooldown(
        ICooldownDurationGetter cooldownDurationGetter,
        ICooldownStorage cooldownStorage,
        ITime time,
        ITeamEvents teamEvents
    )
    {
        (this.cooldownDurationGetter, this.cooldownStorage, this.time) = (
            cooldownDurationGetter,
            cooldownStorage,
            time
        );
        cooldownEnd = cooldownStorage.LoadCooldownEndTime();
        teamEvents.TeamsInitialized += OnTeamsInitialized;
    }

    public void Begin()
    {
        cooldownEnd = time.GetCurrentTime().AddSeconds(cooldownDurationGetter.Get());
        Save();
    }

    public void Clear()
    {
        cooldownEnd = time.GetCurrentTime();
        Save();
    }

    public bool IsActive() => GetRemainingSeconds() > 0;

    public double GetRemainingSeconds() => (cooldownEnd - time.GetCurrentTime()).TotalSeconds;

    private void OnTeamsInitialized()
    {
        cooldownEnd = cooldownStorage.LoadCooldownEndTime();
        LimitCooldownToDuration();
    }

    private void LimitCooldownToDuration()
    {
        if (cooldownDurationGetter.Get() < GetRemainingSeconds())
            Begin();
    }

    private void Save() => cooldownStorage.SaveCooldownEndTime(cooldownEnd);
}
