using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public sealed class OneLifeLeagueConfigGetter(IConfigurationManager configuration)
    : LeagueConfigGetter<OneLifeLeagueConfig>(configuration);
