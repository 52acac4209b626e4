using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's group goals as every league's presents on their bar.</summary>
public sealed class OneLifeLeagueGroupGoalDisplayExtension
    : LeagueGroupGoalPresentsExtensionBase,
        OneLifeLeagueGroupGoalDisplay.IExtension;
