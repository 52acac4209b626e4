/*
 * Carries the three pieces of a built league that other code works with, filled once by
 * CollectionLeagueSystemBuilder.Build; the updater, controllers and other pieces that Build makes
 * are not reachable through this record.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league as the rest of the game meets it.</summary>
public interface ICollectionLeagueSystem
{
    IFeatureTypeHandler FeatureHandler { get; }

    ICollectionLeagueActivation Activation { get; }

    ITournamentLevelGoalController GoalController { get; }
}

/// <inheritdoc cref="ICollectionLeagueSystem"/>
public sealed record CollectionLeagueSystem(
    IFeatureTypeHandler FeatureHandler,
    ICollectionLeagueActivation Activation,
    ITournamentLevelGoalController GoalController
) : ICollectionLeagueSystem, ISystem;
