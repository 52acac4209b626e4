using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's board while it runs, opened from the map button or after a commit.</summary>
public sealed class OneLifeLeagueMapView
    : LeagueBoardView<OneLifeLeagueGroupGoalDisplay, OneLifeLeagueLeaderboardDisplay>;
