using CorvaneModules.FeatureManager;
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
public sealed class OneLifeLeagueSystem(
    IFeatureTypeHandler featureHandler,
    IOneLifeLeagueActivation activation,
    ITournamentLevelGoalController goalController,
    IOneLifeLeagueLevelCompleteRunner levelCompleteRunner
) : IOneLifeLeagueSystem
{
    public IFeatureTypeHandler FeatureHandler { get; } = featureHandler;

    public IOneLifeLeagueActivation Activation { get; } = activation;

    public ITournamentLevelGoalController GoalController { get; } = goalController;

    public IOneLifeLeagueLevelCompleteRunner LevelCompleteRunner { get; } = levelCompleteRunner;
}
