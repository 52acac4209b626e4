using Code.GameUI;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Facebook;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.FacebookPortraits;
using CorvaneModules.FacebookSynchronization;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Boosters;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Lives;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PlatformAuthentication;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGame.LevelTesting;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.Social;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Match3.Analytics;
using Match3.Logic;
using Moravel.Pending;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    private PlayLevelSystem playLevel = null!;
    private LevelPlayingSystem levelPlaying = null!;
    private IPlayFlowEvents playFlowEvents = null!;
    private GameBoardLevelNumberController levelNumbers = null!;
    private LevelSimulationEvents simulationEvents = null!;
    private ILivesFlowFactory livesFlowFactory = null!;

    /// <summary>The social configuration, for the features that read it.</summary>
    internal LikeUsSystem LikeUs { get; private set; } = null!;

    /// <summary>The boosters, for the features that grant or list them.</summary>
    internal BoosterSystem Boosters { get; private set; } = null!;

    /// <summary>Stage 5: lives, boosters and playing a level.</summary>
    private void LoadLevelPlay()
    {
        livesFlowFactory = new LivesFlowSystemBuilder(
            Result<ILivesManager>(),
            Result<IFlowStack>(),
            Result<IButtonAreaModel>(),
            Result<IUIController>(),
            Result<IVisualInventory>(),
            Result<IShopManager>(),
            Result<IUnlimitedLivesStateController>(),
            new PendingFreeLivesFlow(),
            Result<IInventoryManager>(),
            new FreeLivesFlowAvailability(Result<IFlowStack>(), boot.CloudRequestBlocker),
            Result<IAnalytics>()
        )
            .Build()
            .LivesFlowFactory;

        playLevel = new PlayLevelSystemBuilder(
            Result<IUIController>(),
            Result<IVisualInventory>(),
            Result<IInventoryManager>(),
            Result<IShopManager>(),
            livesFlowFactory,
            Result<IFlowStack>(),
            Result<ILivesManager>(),
            new PlayLevelProvider()
        ).Build();

        _ = new AudioSwitchesHandler(audioToggle);

        var boosterImplementation = new BoosterImplementation();
        LevelEditorPreGameBoosterTester.BoosterImplementation = boosterImplementation;
        LevelEditorPreGameBoosterTester.InventoryManager = Result<IInventoryManager>();
        Boosters = BoosterSystemBuilder.Build(
            Result<IUIController>(),
            Result<IButtonAreaModel>(),
            Result<IVisualInventory>(),
            Result<IInventoryManager>(),
            playLevel.PlayLevelFactory,
            Result<IFlowStack>(),
            Result<IUserSettings>(),
            Result<IConfigurationManager>(),
            mainProgression,
            new BoosterPurchaseFlowFactory(
                Result<IUIController>(),
                Result<IInventoryManager>(),
                new ConfigurationGetterFactory(Result<IConfigurationManager>()).GetConfiguration<BoosterShopConfig>()
            ),
            boosterImplementation,
            Result<IUnlimitedItems>(),
            BoosterSystemBuilder.GameOrder
        );
        BoosterCommandHandler.Initialize(
            Result<IInventoryManager>(),
            mainProgression,
            Boosters.Model,
            Boosters.UnlockModel
        );

        levelPlaying = new LevelPlayingSystemBuilder(
            Result<ILivesManager>(),
            Result<IFullScreenManager>(),
            playLevel.PlayLevelFactory,
            Result<IUIViewManager>(),
            boot.LifeCycleEvents,
            Result<ICrashReporter>(),
            Result<IDeviceTier>()
        ).Build();
        playFlowEvents = levelPlaying.PlayFlowEvents;
        levelPlaying.UncompletedLevelAttempts.Register(Result<IUncompletedLevelAttemptsObserver>());

        simulationEvents = new();
        new Match3AnalyticsSystemBuilder(Result<IAnalytics>(), playFlowEvents, simulationEvents).Build();

        boot.CloudRequestBlocker.Register(playFlowEvents);

        levelNumbers = new GameBoardLevelNumberController(
            playFlowEvents,
            new RuntimeLevelSimulationFactory(playFlowEvents, simulationEvents)
        );

        Boosters.UnlockController.ListenToPlayLevelFacade(playFlowEvents);
        Boosters.Runner.ListenToPlayLevelFacade(playFlowEvents);

        LikeUs = SocialSystemBuilder.Build(
            Result<IConfigurationGetterFactory>(),
            Result<IPortraitLoader>(),
            Result<IAppRequestSender>(),
            Result<ISendableAppRequestFactory>(),
            Result<ICooldownRepository>(),
            Result<IFacebookCache>(),
            Result<IControllersFactory>(),
            Result<IAccount>(),
            Result<IExternalAccountRepository>(),
            Result<IUIController>(),
            Result<BasicDialogViewController>(),
            Result<IButtonAreaModel>(),
            Result<IFlowStack>(),
            Result<IAnalytics>(),
            Result<IAuthenticationControllerFactory>()
        );
    }
}
