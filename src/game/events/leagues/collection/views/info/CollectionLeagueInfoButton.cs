using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc cref="LeagueInfoButton"/>
public sealed class CollectionLeagueInfoButton : LeagueInfoButton;
