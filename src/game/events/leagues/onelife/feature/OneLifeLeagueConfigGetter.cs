using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Every view of the league's section, asked afresh at each read so that an update counts at once.</summary>
public sealed class OneLifeLeagueConfigGetter(IConfigurationManager configuration)
    : IConfigGetter<OneLifeLeagueConfig>,
        IConfigGetter<ITournamentWithLeagueTiersConfig>,
        IConfigGetter<ITournamentWithGroupGoalsConfig>,
        IConfigGetter<ITournamentCommonConfig>
{
    public OneLifeLeagueConfig Get() => configuration.GetConfig<OneLifeLeagueConfig>();

    ITournamentWithLeagueTiersConfig IConfigGetter<ITournamentWithLeagueTiersConfig>.Get() => Get();

    ITournamentWithGroupGoalsConfig IConfigGetter<ITournamentWithGroupGoalsConfig>.Get() => Get();

    ITournamentCommonConfig IConfigGetter<ITournamentCommonConfig>.Get() => Get();
}
