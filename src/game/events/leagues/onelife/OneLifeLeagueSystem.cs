/*
 * Groups the four pieces of the league that other code may reach behind a read-only interface,
 * which the record satisfies through its positional properties. The builder fills it with objects
 * already wired to each other, so they belong together as one set.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league as the rest of the game meets it.</summary>
public interface IOneLifeLeagueSystem
{
    IFeatureTypeHandler FeatureHandler { get; }

    IOneLifeLeagueActivation Activation { get; }

    ITournamentLevelGoalController GoalController { get; }

    IOneLifeLeagueLevelCompleteRunner LevelCompleteRunner { get; }
}

/// <inheritdoc cref="IOneLifeLeagueSystem"/>
public sealed record OneLifeLeagueSystem(
    IFeatureTypeHandler FeatureHandler,
    IOneLifeLeagueActivation Activation,
    ITournamentLevelGoalController GoalController,
    IOneLifeLeagueLevelCompleteRunner LevelCompleteRunner
) : IOneLifeLeagueSystem, ISystem;
