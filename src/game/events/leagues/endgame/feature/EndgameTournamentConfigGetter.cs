using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's section, asked afresh at each read so that an update counts at once.</summary>
public sealed class EndgameTournamentConfigGetter(IConfigurationManager configuration)
    : IConfigGetter<EndgameTournamentConfig>,
        IConfigGetter<ITournamentCommonConfig>
{
    public EndgameTournamentConfig Get() => configuration.GetConfig<EndgameTournamentConfig>();

    ITournamentCommonConfig IConfigGetter<ITournamentCommonConfig>.Get() => Get();
}
