using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's group goals as every league's presents on their bar.</summary>
public sealed class CollectionLeagueGroupGoalDisplayExtension
    : LeagueGroupGoalPresentsExtensionBase,
        CollectionLeagueGroupGoalDisplay.IExtension;
