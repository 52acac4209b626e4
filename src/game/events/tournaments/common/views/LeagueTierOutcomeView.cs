namespace CorvaneModules.Tournaments;

/// <summary>After a tournament with tiers has been settled: promoted, staying or demoted, with the new tier's badge.
/// Every tournament with tiers shows it alike; it reads nothing but what it is given.</summary>
public sealed class LeagueTierOutcomeView : LeagueTierOutcomeViewBase;
