using Code.AnimationSystem;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.Audio;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BonusLevels;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Audio;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.GroupedBundles;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.LiveVersionManagerForPlacements;
using CorvaneModules.LoadingScreens;
using CorvaneModules.Localization;
using CorvaneModules.MainLevels;
using CorvaneModules.NotificationsPrompt;
using CorvaneModules.Placements;
using CorvaneModules.Prerequisites;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGame.LevelTesting;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeLoadingScreens;
using CorvaneModules.RurezeRelease;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.Tooltips;
using CorvaneModules.UserSettings;
using CorvaneModules.VideoForRureze;
using Moravel.BrowseTasks;
using Moravel.LevelPlay;
using Moravel.Map;
using Moravel.Pending;
using Moravel.Props;
using Moravel.Providers;
using Moravel.RequiredDownloads;
using Moravel.Transitions;
using Moravel.Wardrobes;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Whether a newer version is out and when the next one is due; the end of content and the update prompt ask it.</summary>
    private LiveVersionSystem LiveVersion { get; set; } = null!;

    /// <summary>The player's consent to notifications, asked where the game runs out of content.</summary>
    private IAskForNotifications Notifications { get; set; } = null!;

    private MainLevelVisualsProvider mainLevelVisuals = null!;
    private MainLevelsStarsRewards levelStarsRewards = null!;
    private NextLevelProxyProvider nextLevelProvider = null!;
    private MainLevelsForRurezeSystem mainLevels = null!;
    private IBonusLevelsManager bonusLevels = null!;
    private ILevelAttemptsTracker levelAttemptsTracker = null!;

    /// <summary>Whether a win gives two stars, which the star button waits out.</summary>
    private PendingDoubleStars doubleStars = null!;

    private StreamingAssetsSystem StreamingAssets { get; set; } = null!;
    private PropsSystem Props { get; set; } = null!;
    private WardrobeSystem Wardrobe { get; set; } = null!;
    private IStorySystem Story { get; set; } = null!;
    private CorvaneModules.Audio.AudioSystem Audio { get; set; } = null!;
    private IMusicTrackStack MusicTracks { get; set; } = null!;

    /// <summary>For the map module to hand to the story's music steps.</summary>
    private IStoryAudio StoryAudio { get; set; } = null!;
    private RurezeReleaseSystem Release { get; set; } = null!;
    private RurezeBrowseTasksSystem BrowseTasks { get; set; } = null!;
    private BrowseTasksSystem TaskList { get; set; } = null!;
    private RurezeMapSystem MapSystem { get; set; } = null!;
    private RurezeRequiredDownloadsSystem RequiredDownloads { get; set; } = null!;

    /// <summary>Puts the garden in the state of the last finished task; the pets listen to it too.</summary>
    private StoryTaskMapRestorer TaskMapRestorer { get; set; } = null!;

    /// <summary>Stage 7: level progression, the story, the map and their downloads.</summary>
    private void LoadStoryAndMap()
    {
        StreamingAssets = StreamingAssetsSystemBuilder.Build(
            Result<IDownloadRequestFactory>(),
            Result<IUrlDatabaseRegistry>(),
            Result<IExistenceQuerier>(),
            Result<IPrerequisites>()
        );

        Audio = AudioSystemBuilder.Build(
            Result<IFullScreenManager>(),
            Result<IUIController>(),
            Result<IVisualInventory>()
        );
        audioToggle.InjectAudioListener(Audio.AudioStateListener);
        MusicTracks = Audio.MusicTrackStack;
        StoryAudio = new StoryAudio(MusicTracks);

        _ = new FeatureActiveInstantiatorController((FeatureManager)Result<IFeatureManager>());

        mainLevelVisuals = new();
        levelStarsRewards = new();

        Release = new RurezeReleaseSystemBuilder(
            Result<IFeatureManager>(),
            Result<IRurezeAssetLoader>(),
            levelDatabases,
            Result<IUserSettingsGetterFactory>()
        ).Build();

        Props = PropsSystemBuilder.Build(Result<IUserSettings>());

        var levelLimiter = new LevelLimiterSystemBuilder(
            Result<IRurezeAssetLoader>(),
            Release.AvailableChapters
        ).Build();
        LoadMainAndBonusLevels(levelLimiter.LevelLimit);

        _ = new PlayLevelButtonInitializer(Result<IInventoryManager>());

        var mapTransition = boot.FullScreenTransition;
        Story = StorySystemBuilder.Build(
            Result<IUserSettings>(),
            Props.Model,
            mapTransition,
            Result<ISynchronousAssetBundleLoader>(),
            new SplitIntroTaskProgressPatcher(),
            new DebugStoryDetailsController(),
            Result<IRurezeAssetLoader>(),
            Release.AvailableChapters,
            Result<ILocalizationRuntime>(),
            Result<IInventoryManager>(),
            new StorylineIntroInfoFactory()
        );

        BrowseTasks = new RurezeBrowseTasksSystemBuilder(
            Result<IConfigurationManager>(),
            Result<IInventoryManager>(),
            Result<IVisualInventory>(),
            Result<IUserSettings>(),
            GiftRewardFlows,
            Result<IRurezeAssetLoader>(),
            Story.Events,
            Result<IContentManifestTransition>()
        ).Build();
        TaskList = new BrowseTasksSystemBuilder(
            BrowseTasks.StoryRewardsFactory,
            Result<IVisualInventory>(),
            Result<IFlowStack>(),
            Story.EventNotifier,
            Result<IInventoryManager>(),
            Result<ITooltipListener>()
        ).Build();

        var mainStoryline = Story.StorylineProgressionCollection.GetMainStorylineProgression();

        _ = new ContentManifestTransitionChapterRules(
            Result<IDownloadedManifestsEnabler>(),
            mainStoryline,
            QuillmereSetup.Get.StreamingSettings,
            Story.Events,
            Result<IUserSettings>()
        );

        doubleStars = new PendingDoubleStars(); // >> DoubleStarsSystemBuilder, with its levelStarsRewards and activation
        levelStarsRewards.InjectDoubleStarsRewards(doubleStars);

        levelAttemptsTracker = new LevelAttemptTrackingSystemBuilder(
            playFlowEvents,
            Result<IUserSettings>(),
            mainProgression
        )
            .Build()
            .LevelAttemptsTracker;

        Result<ITargetingParametersHandler>()
            .RegisterTargetingParametersProvider(
                new ClientTargetingParametersProvider(mainLevels.MainLevelsManager, levelAttemptsTracker, mainStoryline)
            );

        LiveVersion = LiveVersionSystemBuilder.Build(
            Result<IConfigurationManager>(),
            mainLevels.MainLevelsManager,
            Result<IStoreLauncher>(),
            Result<ISystemInfo>()
        );
        LiveVersionForPlacementsSystemBuilder.Build(
            LiveVersion.LiveVersionManager,
            LiveVersion.AssetModel,
            Result<IPlacementRunnableRegistry>(),
            Result<ApplicationLifeCycleEvents>()
        );

        Notifications = new AskForNotifications(Result<IPushNotification>());

        TaskMapRestorer = new StoryTaskMapRestorer(Story.TaskLoaderFactory);

        var videos = VideoForRurezeSystemBuilder.Build(
            Moravel.Constants.AUTOMATIC_ASSETBUNDLES_GAME_NAME,
            Result<IUIViewManager>(),
            audioToggle
        );

        Wardrobe = new WardrobeSystemBuilder(
            Result<IDownloadRequestFactory>(),
            Result<IUserSettings>(),
            Result<IConfigurationManager>(),
            Result<IConfigurationGetterFactory>(),
            mainProgression,
            Result<IUIController>(),
            Result<IFlowStack>(),
            Result<IProducts>(),
            Result<IAnalytics>(),
            Result<IShop>(),
            Result<ISupportedGameItemsRegistry>(),
            Result<IGameItemAssetsProviderRegistry>(),
            Result<IGameItemAssetsFactory>(),
            Result<IPlacementRunnableRegistry>(),
            Result<BasicDialogViewController>(),
            boot.LifeCycleEvents,
            new InventoryDisplayHelper(Result<IInventoryManager>()),
            Result<IButtonAreaModel>(),
            Result<IVisualInventory>(),
            Result<IInventoryManager>(),
            menuTutorials.Engine,
            menuTutorials.ConditionRegistry
        ).Build();
        var wardrobeActions = WardrobeRurezeBuilder.Build(Story.Events, Wardrobe);

        var bonusPropTheme = BonusPropThemeSystemBuilder.Build(
            Result<IFeatureManager>(),
            Result<IUserSettings>(),
            Result<IFullScreenManager>(),
            Props.Model,
            Result<IRurezeAssetLoader>(),
            Story.StorylineProgressionCollection,
            Result<IConfigurationGetterFactory>()
        );

        MapSystem = RurezeMapSystemBuilder.Build(
            Result<IFlowStack>(),
            Result<IFullScreenManager>(),
            Result<IUserSettings>(),
            Result<IAnalytics>(),
            Result<IUIController>(),
            backButtonListener,
            Result<IDownloadRequestFactory>(),
            Result<IExistenceQuerier>(),
            mainLevels.MainLevelsManager,
            Result<IDeviceTier>(),
            Story,
            Props,
            mapTransition,
            StoryAudio,
            TaskMapRestorer,
            Result<IConfigurationManager>(),
            Result<IConfigurationGetterFactory>(),
            videos.LogicFactory,
            wardrobeActions,
            Result<IRurezeAssetLoader>(),
            Result<IContentManifestTransition>(),
            Result<IManifestAnalyticsData>(),
            Release.AvailableChapters,
            Result<IUIViewManager>(),
            new ChapterBoundsRules(),
            Story.Events,
            bonusPropTheme.HandlePropChoice
        );

        var taskIcons = new ClientRequiredDownloadsSystemBuilder(
            StreamingAssets.DownloadController,
            Result<IRurezeAssetLoader>()
        ).Build();
        RequiredDownloads = RurezeRequiredDownloadsSystemBuilder.Build(
            Result<IUIController>(),
            MapSystem.MapAreaDownloader,
            StreamingAssets.DownloadController,
            Result<IDownloadRequestFactory>(),
            Result<ISynchronousAssetBundleLoader>(),
            Result<IExistenceQuerier>(),
            Story.TaskRunner,
            Result<IRurezeAssetLoader>(),
            Result<ILocalizationRuntime>(),
            [taskIcons.RequiredTaskIconDownloads]
        );

        BuildLoadingScreens();

        new AnimationSystemBuilder().Build();

        _ = new CloudSynchronizationController(
            Result<ICloudSynchronizer>(),
            Result<IFullScreenManager>(),
            Story.Events,
            boot.LifeCycleEvents,
            Result<ICloudSynchronizableDataDistributor>(),
            Result<IDeviceRegistrator>()
        );

        // >> ExternalAnalyticsProgressionEventsLogger
    }

    private void BuildLoadingScreens()
    {
        var mapLoadingScreens = new RurezeLoadingScreensSystemBuilder(
            Result<IBundlesContainerFactory>(),
            Result<IBundlesDownloaderFactory>(),
            Result<IBundleObjectLoaderFactory>(),
            Story.StorylineProgressionCollection.GetMainStorylineProgression,
            mainLevels.MainLevelsManager,
            Result<IDeviceTier>(),
            new LoadingScreensSetupData(OnlyUseClientLoadingScreens: true)
        ).Build();
        var loadingScreens = new LoadingScreensSystemBuilder(mapLoadingScreens.ContentControllerFactory).Build();
        boot.FullScreenTransition.InjectDependencies(loadingScreens.LoadingScreenFactory, Result<IDeviceTier>());
    }

    private void LoadMainAndBonusLevels(ILevelLimit? levelLimit)
    {
        var inventory = Result<IInventoryManager>();
        var bonusProgression = new BonusProgressionModel(Result<IUserSettings>());
        nextLevelProvider = new(inventory, mainProgression, bonusProgression, levelDatabases);
        mainLevels = MainLevelsForRurezeSystemBuilder.Build(
            Result<IFlowStack>(),
            playFlowEvents,
            levelPlaying.PlayFlowFactory,
            levelDatabases,
            Result<IUserSettings>(),
            mainProgression,
            Result<IPlacementRunner>(),
            Result<IUIController>(),
            Result<IButtonAreaModel>(),
            Result<IVisualInventory>(),
            Result<IAnalytics>(),
            mainLevelVisuals,
            levelStarsRewards,
            levelLimit,
            inventory,
            nextLevelProvider
        );
        LevelTestingConsoleCommands.Attach(
            Result<IUIController>(),
            levelDatabases,
            mainProgression,
            mainLevels.MainLevelsManager
        );
        bonusLevels = BonusLevelsSystemBuilder
            .Build(
                inventory,
                mainLevels.MainLevelsManager,
                Result<IFlowStack>(),
                levelPlaying.PlayFlowFactory,
                levelDatabases,
                mainLevels.LevelCompletedSequenceFactory,
                levelStarsRewards,
                bonusProgression
            )
            .BonusLevelsManager;
    }
}
