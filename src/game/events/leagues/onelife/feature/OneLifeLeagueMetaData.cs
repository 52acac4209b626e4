using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>What the service sends with each instance; the qualifying goal's points come before the pending run.</summary>
public sealed class OneLifeLeagueMetaData : LeagueMetaData;
