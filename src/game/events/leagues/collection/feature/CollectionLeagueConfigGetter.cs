using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed class CollectionLeagueConfigGetter(IConfigurationManager configuration)
    : LeagueConfigGetter<CollectionLeagueConfig>(configuration);
