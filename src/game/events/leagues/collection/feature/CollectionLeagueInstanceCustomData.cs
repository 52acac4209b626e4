using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>One instance's score: the qualifying goal and the pieces that the service has not taken yet, which go with
/// the next submit or join.</summary>
public sealed class CollectionLeagueInstanceCustomData : LeagueInstanceCustomData;
