using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's board while it runs, opened from the map button, or by itself when the player moved into
/// another zone of the tier or a group goal waits to be claimed.</summary>
public sealed class CollectionLeagueMapView
    : LeagueBoardView<CollectionLeagueGroupGoalDisplay, CollectionLeagueLeaderboardDisplay>;
