using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc cref="LeagueInfoButton"/>
public sealed class OneLifeLeagueInfoButton : LeagueInfoButton;
