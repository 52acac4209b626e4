using CorvaneModules.FeatureManager;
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
public sealed class CollectionLeagueSystem(
    IFeatureTypeHandler featureHandler,
    ICollectionLeagueActivation activation,
    ITournamentLevelGoalController goalController
) : ICollectionLeagueSystem
{
    public IFeatureTypeHandler FeatureHandler { get; } = featureHandler;

    public ICollectionLeagueActivation Activation { get; } = activation;

    public ITournamentLevelGoalController GoalController { get; } = goalController;
}
