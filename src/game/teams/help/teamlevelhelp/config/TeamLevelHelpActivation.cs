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

    /// <summary>Ends an instance no longer wanted and starts one that the schedule offers.</summary>
    void HandleFeatureActivation();

    /// <summary>-1 when level help runs without an end.</summary>
    int GetSecondsUntilDeactivation();
}

/// <summary>
/// Level help as the configuration switches it: always on while enabled, or, run as a scheduled feature, only while an
/// instance of "team-level-help" is active, whose time left the request button then shows.
/// </summary>
public sealed class TeamLevelHelpActivation : ITeamLevelHelpActivation
{
    private readonly IConfigGetter<TeamLevelHelpsConfig> configGetter;
    private readonly ITeamLevelHelpFeatureActivation featureActivation;
    private TeamLevelHelpsConfig? seen;

    public TeamLevelHelpActivation(
        IConfigGetter<TeamLevelHelpsConfig> configGetter,
        IConfigurationManager configuration,
        ITeamLevelHelpFeatureActivation featureActivation
    )
    {
        (this.configGetter, this.featureActivation) = (configGetter, featureActivation);
        configuration.ConfigurationUpdated += OnConfigurationUpdated;
    }

    public event Action StateChanged = delegate { };

    public bool IsEnabled() => configGetter.Get().Enabled;

    public bool IsActive() =>
        configGetter.Get() switch
        {
            { Enabled: false } => false,
            { RunAsScheduledFeature: false } => true,
            _ => featureActivation.HasActiveFeature(),
        };

    public int GetSecondsUntilDeactivation() =>
        configGetter.Get() is { Enabled: true, RunAsScheduledFeature: true } ? featureActivation.GetSecondsLeft() : -1;

    public void HandleFeatureActivation()
    {
        var config = configGetter.Get();
        if (!config.RunAsScheduledFeature && featureActivation.HasActiveFeature())
            featureActivation.DeactivateFeature();
        if (featureActivation.HasActiveFeature() && featureActivation.ShouldDeactivateFeature())
            featureActivation.DeactivateFeature();
        if (config.RunAsScheduledFeature && featureActivation.ShouldActivateFeature())
            featureActivation.ActivateFeature();
    }

    private void OnConfigurationUpdated()
    {
        var current = configGetter.Get();
        if (seen is null)
        {
            seen = current;
            StateChanged();
            return;
        }
        var changed = seen.Enabled != current.Enabled || seen.RunAsScheduledFeature != current.RunAsScheduledFeature;
        seen = current;
        if (changed)
            StateChanged();
        HandleFeatureActivation();
    }
}
