using Code.GameUI;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Boosters;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.TieredPerformance;
using Match3.Analytics;
using Match3.Logic;

namespace Moravel.Booting;

/// <summary>Stage 5: lives, boosters and playing a level.</summary>
internal sealed partial class Stage05LevelPlay(Boot boot, Stage03SharedFactories.Built shared) : BootStage(boot)
{
    /// <param name="PlayFlowEvents">Every later stage that listens to level play listens to these.</param>
    /// <param name="LevelNumbers">The level number that the game board shows, for the board's analytics.</param>
    /// <param name="LikeUs">The social configuration, for the features that read it.</param>
    /// <param name="Boosters">The boosters, for the features that grant or list them.</param>
    /// <param name="Teams">The team core, for the team features.</param>
    public sealed record Built(
        PlayLevelSystem PlayLevel,
        LevelPlayingSystem LevelPlaying,
        IPlayFlowEvents PlayFlowEvents,
        GameBoardLevelNumberController LevelNumbers,
        LikeUsSystem LikeUs,
        BoosterSystem Boosters,
        TeamsBuilt Teams
    );

    public Built Load()
    {
        var teams = LoadTeams();
        var livesFlowFactory = LoadLivesFlow(teams.FreeLives);

        var playLevel = new PlayLevelSystemBuilder(
            Result<IUIController>(),
            Result<IVisualInventory>(),
            Result<IInventoryManager>(),
            Result<IShopManager>(),
            livesFlowFactory,
            Result<IFlowStack>(),
            Result<ILivesManager>(),
            new PlayLevelProvider()
        ).Build();

        _ = new AudioSwitchesHandler(shared.AudioToggle);

        var boosters = LoadBoosters(playLevel);

        var levelPlaying = new LevelPlayingSystemBuilder(
            Result<ILivesManager>(),
            Result<IFullScreenManager>(),
            playLevel.PlayLevelFactory,
            Result<IUIViewManager>(),
            Boot.LifeCycleEvents,
            Result<ICrashReporter>(),
            Result<IDeviceTier>(),
            Result<IButtonAreaModel>()
        ).Build();
        var playFlowEvents = levelPlaying.PlayFlowEvents;
        levelPlaying.UncompletedLevelAttempts.Register(Result<IUncompletedLevelAttemptsObserver>());

        LevelSimulationEvents simulationEvents = new();
        new Match3AnalyticsSystemBuilder(Result<IAnalytics>(), playFlowEvents, simulationEvents).Build();

        Boot.CloudRequestBlocker.Register(playFlowEvents);

        var levelNumbers = new GameBoardLevelNumberController(
            playFlowEvents,
            new RuntimeLevelSimulationFactory(playFlowEvents, simulationEvents)
        );

        boosters.UnlockController.ListenToPlayLevelFacade(playFlowEvents);
        boosters.Runner.ListenToPlayLevelFacade(playFlowEvents);

        var likeUs = LoadLikeUs();
        return new(playLevel, levelPlaying, playFlowEvents, levelNumbers, likeUs, boosters, teams);
    }
}
