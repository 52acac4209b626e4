using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The running instance's time left, wherever a league template carries it. Without an active instance the
/// seconds left are -1, which reads as ended.</summary>
public sealed class OneLifeLeagueTimeLabel : TournamentTimeLabelBase;
