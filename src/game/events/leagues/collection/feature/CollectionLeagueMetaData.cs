using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>What the service sends with each instance; the qualifying goal's pieces come before any count on the
/// board.</summary>
public sealed class CollectionLeagueMetaData : LeagueMetaData;
