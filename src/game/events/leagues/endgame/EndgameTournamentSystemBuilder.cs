using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament as the rest of the game meets it; its handler is registered by boot in the one batch.</summary>
public sealed record EndgameTournamentSystem(
    IFeatureTypeHandler FeatureTypeHandler,
    IEndgameTournamentLevelGoalController GoalController,
    IEndgameTournamentActivation Activation
) : ISystem;

/// <summary>Makes and connects the tournament at boot; what only registers itself is not kept.</summary>
public sealed class EndgameTournamentSystemBuilder(
    IFeatureManager featureManager,
    IPlayFlowFactory playFlowFactory,
    IFlowStack flowStack,
    IMainLevelsManager mainLevelsManager,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IUserSettings userSettings,
    IConfigurationManager configurationManager,
    ITournamentLevelGoalFactory goalFactory,
    ILevelDatabaseCollection levelDatabaseCollection,
    IAvailableChapters availableChapters
) : SystemBuilder<EndgameTournamentSystem>
{
    public override EndgameTournamentSystem Build()
    {
        var config = new EndgameTournamentConfigGetter(configurationManager);
        var levelDatabase = new LevelDatabaseGetter(levelDatabaseCollection, MapIdentifier.Main);
        var handler = new EndgameTournamentFeatureHandler();
        var activation = new EndgameTournamentActivation(
            featureManager,
            handler,
            config,
            mainLevelsManager,
            userSettings,
            availableChapters
        );
        var sequences = new EndgameTournamentLevelSequenceFactory(levelDatabase, activation, mainLevelsManager);
        var progression = new EndgameTournamentProgression(activation, userSettings, sequences);
        var goalController = new EndgameTournamentLevelGoalController(activation, goalFactory);
        var entryPoints = new EndgameTournamentEntryPoints(
            activation,
            progression,
            flowStack,
            () => new EndgameTournamentPlayFlow(playFlowFactory, progression, goalController)
        );
        var buttonOverride = new EndgameTournamentPlayLevelButtonOverride(activation, entryPoints);
        mainLevelsManager.RegisterPlayLevelButtonOverride(buttonOverride);
        // The placements' configuration says where and how it runs, by its ID.
        placementRunnableRegistry.RegisterRunnable(
            new EndgameTournamentLifecycleController(config, activation, progression, mainLevelsManager)
        );
        return new(handler, goalController, activation);
    }
}
