using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <inheritdoc/>
public sealed class EndgameTournamentLeaderboardEntryFactory : LeagueLeaderboardEntryFactory;
