using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Whether level help is switched on, and whether it runs now.</summary>
public interface ITeamLevelHelpActivation
{
    event Action StateChanged;

    /// <summary>Rows in chat, the periodic refresh, and the objects that show with level help.</summary>
    bool IsEnabled();

    /// <summary>New requests and the intro.</summary>
    bool IsActive();

    /// <summary>-1 when level help runs without an end.</summary>
    int GetSecondsUntilDeactivation();
}

/// <summary>
/// Level help as the configuration switches it. Run as a scheduled feature it would run only while an instance of
/// "team-level-help" does; the game has no such feature type, so it then stays inactive rather than run unannounced.
/// </summary>
public sealed class TeamLevelHelpActivation : ITeamLevelHelpActivation
{
    private readonly IConfigGetter<TeamLevelHelpsConfig> configGetter;
    private TeamLevelHelpsConfig? seen;

    public TeamLevelHelpActivation(
        IConfigGetter<TeamLevelHelpsConfig> configGetter,
        IConfigurationManager configuration
    )
    {
        this.configGetter = configGetter;
        configuration.ConfigurationUpdated += OnConfigurationUpdated;
    }

    public event Action StateChanged = delegate { };

    public bool IsEnabled() => configGetter.Get().Enabled;

    public bool IsActive() => configGetter.Get() is { Enabled: true, RunAsScheduledFeature: false };

    public int GetSecondsUntilDeactivation() => -1;

    private void OnConfigurationUpdated()
    {
        var current = configGetter.Get();
        var changed =
            seen is null
            || seen.Enabled != current.Enabled
            || seen.RunAsScheduledFeature != current.RunAsScheduledFeature;
        seen = current;
        if (changed)
            StateChanged();
    }
}
