using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Tournaments;

/// <summary>A league's own records and rules as its shared controllers see them: its configuration, instance, progress,
/// standings, reports, texts and the pieces every league makes alike. A league's builder makes them once, after its
/// updater, and its controller factory hands them to each controller it makes.</summary>
public sealed record LeagueParts(
    IConfigGetter<LeagueConfig> Config,
    ITournamentFeatureActivation<LeagueMetaData, LeagueInstanceCustomData> Activation,
    ILeagueProgression Progression,
    ILeagueLeaderboardUpdater Updater,
    ILeagueAnalytics Analytics,
    IQualifyingLeagueTextProvider Texts,
    LeagueServices Services
)
{
    /// <summary>The tier's move, kept with the claim of the final rank's reward.</summary>
    public LeagueTierMove TierMove { get; } = new(Services.Tiers, Updater, Activation, Progression);
}
