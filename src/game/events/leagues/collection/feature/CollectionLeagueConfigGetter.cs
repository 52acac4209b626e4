using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Every view of the league's section, asked afresh at each read so that an update counts at once.</summary>
public sealed class CollectionLeagueConfigGetter(IConfigurationManager configuration)
    : IConfigGetter<CollectionLeagueConfig>,
        IConfigGetter<ITournamentWithLeagueTiersConfig>,
        IConfigGetter<ITournamentWithGroupGoalsConfig>,
        IConfigGetter<ITournamentCommonConfig>
{
    public CollectionLeagueConfig Get() => configuration.GetConfig<CollectionLeagueConfig>();

    ITournamentWithLeagueTiersConfig IConfigGetter<ITournamentWithLeagueTiersConfig>.Get() => Get();

    ITournamentWithGroupGoalsConfig IConfigGetter<ITournamentWithGroupGoalsConfig>.Get() => Get();

    ITournamentCommonConfig IConfigGetter<ITournamentCommonConfig>.Get() => Get();
}
