/*
 * Assembles level progression, story, wardrobe, map and downloads in one pass through Load, then
 * returns the systems that later stages use in a Built record. Load takes services through Result,
 * combines them with what stages 3, 5 and 6 built, and calls the helper methods where their inputs
 * are ready. The order follows the dependencies: release before levels and story, levels before
 * live version, story before wardrobe, and wardrobe before map. Several objects, such as the star
 * rewards, the chapters and the screen transition, are created or fetched once and shared by the
 * systems that need them.
 */
using Code.AnimationSystem;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.DoubleStarsRewards;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.MainLevels;
using CorvaneModules.NotificationsPrompt;
using CorvaneModules.Placements;
using CorvaneModules.Prerequisites;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRelease;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using CorvaneModules.VideoForRureze;
using Moravel.BrowseTasks;
using Moravel.LevelPlay;
using Moravel.Map;
using Moravel.Props;
using Moravel.Providers;
using Moravel.Wardrobes;

namespace Moravel.Booting;

/// <summary>Stage 7: level progression, the story, the map and their downloads.</summary>
internal sealed partial class Stage07StoryAndMap(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage05LevelPlay.Built levelPlay,
    Stage06LevelDatabases.Built levelDatabases
) : BootStage(boot)
{
    /// <param name="MainLevelVisuals">What the main levels look like; the themed story event adds its own.</param>
    /// <param name="LevelAttemptsTracker">How often the player has tried each level, for the team's level help.</param>
    /// <param name="DoubleStars">Whether a win gives two stars, which the star button waits out.</param>
    /// <param name="LiveVersion">Whether a newer version is out and when the next one is due; the end of content and the update prompt ask it.</param>
    /// <param name="Notifications">The player's consent to notifications, asked where the game runs out of content.</param>
    /// <param name="TaskMapRestorer">Puts the garden in the state of the last finished task; the pets listen to it too.</param>
    public sealed record Built(
        StreamingAssetsSystem StreamingAssets,
        MainLevelVisualsProvider MainLevelVisuals,
        NextLevelProxyProvider NextLevelProvider,
        MainLevelsForRurezeSystem MainLevels,
        ILevelAttemptsTracker LevelAttemptsTracker,
        IDoubleStarsActivation DoubleStars,
        RurezeReleaseSystem Release,
        PropsSystem Props,
        IStorySystem Story,
        RurezeBrowseTasksSystem BrowseTasks,
        BrowseTasksSystem TaskList,
        LiveVersionSystem LiveVersion,
        IAskForNotifications Notifications,
        StoryTaskMapRestorer TaskMapRestorer,
        WardrobeSystem Wardrobe,
        RurezeMapSystem MapSystem,
        RurezeRequiredDownloadsSystem RequiredDownloads
    );

    /// <summary>
    /// Runs the stage from top to bottom and returns its results. Most steps take a value made by
    /// an earlier one, so before moving a step check which locals it reads and which later steps
    /// read its result.
    /// </summary>
    public Built Load()
    {
        var streamingAssets = new StreamingAssetsSystemBuilder(
            Result<IDownloadRequestFactory>(),
            Result<IUrlDatabaseRegistry>(),
            Result<IExistenceQuerier>(),
            Result<IPrerequisites>()
        ).Build();

        var storyAudio = LoadAudio();

        // The cast needs the concrete FeatureManager: if the service is another implementation of
        // the interface, this throws InvalidCastException and the stage stops here.
        _ = new FeatureActiveInstantiatorController((FeatureManager)Result<IFeatureManager>());

        // Both objects start without arguments and are shared. The visuals go to the main levels
        // and into Built, where later stages can reach them; the star rewards go to the main
        // levels, the bonus levels and the double-stars setup.
        MainLevelVisualsProvider mainLevelVisuals = new();
        MainLevelsStarsRewards levelStarsRewards = new();

        // Comes before the level limiter, the story and the map because all three take its
        // AvailableChapters. It reads the level databases of stage 6, so that stage must have
        // finished.
        var release = new RurezeReleaseSystemBuilder(
            Result<IFeatureManager>(),
            Result<IRurezeAssetLoader>(),
            levelDatabases.LevelDatabases,
            Result<IUserSettingsGetterFactory>()
        ).Build();

        var props = new PropsSystemBuilder(Result<IUserSettings>()).Build();

        // Turns the available chapters into a level limit. The main levels' builder receives that
        // limit, so the limiter has to be built before them.
        var levelLimiter = new LevelLimiterSystemBuilder(
            Result<IRurezeAssetLoader>(),
            release.AvailableChapters
        ).Build();
        var (nextLevelProvider, mainLevels) = LoadMainAndBonusLevels(
            levelLimiter.LevelLimit,
            mainLevelVisuals,
            levelStarsRewards
        );

        _ = new PlayLevelButtonInitializer(Result<IInventoryManager>());

        // One transition serves the story and the map. Its loading screens are injected near the
        // end of this method, by BuildLoadingScreens.
        var mapTransition = Boot.FullScreenTransition;
        var (story, browseTasks, taskList) = LoadStory(props, release, mapTransition);
        // Fetched once the story is built; the targeting parameters below use it.
        var mainStoryline = story.StorylineProgressionCollection.GetMainStorylineProgression();

        // Gets the same star rewards object that the main and bonus levels were built with. A new
        // one here would leave those levels holding a different object from the one the
        // double-stars setup works on.
        var doubleStars = LoadDoubleStars(levelStarsRewards, mainLevels.MainLevelsManager);

        // Built from level play's events, the user settings and the main progression. The tracker
        // is used twice: by the targeting parameters just below, and by later stages through
        // Built.
        var levelAttemptsTracker = new LevelAttemptTrackingSystemBuilder(
            levelPlay.PlayFlowEvents,
            Result<IUserSettings>(),
            shared.MainProgression
        )
            .Build()
            .LevelAttemptsTracker;

        // Registered only now because the provider needs three earlier results: the main levels'
        // manager, the attempts tracker and the main storyline.
        Result<ITargetingParametersHandler>()
            .RegisterTargetingParametersProvider(
                new ClientTargetingParametersProvider(mainLevels.MainLevelsManager, levelAttemptsTracker, mainStoryline)
            );

        var liveVersion = LoadLiveVersion(mainLevels);

        var notifications = new AskForNotificationSystemBuilder(
            mainLevels.MainLevelsManager,
            Result<IConfigurationGetterFactory>(),
            Result<IPlacementRunnableRegistry>(),
            Result<IPushNotification>()
        )
            .Build()
            .askForNotifications;

        // The map's builder and Built get this same restorer, so a later stage that listens to it
        // hears the one that the map uses.
        var taskMapRestorer = new StoryTaskMapRestorer(story.TaskLoaderFactory);

        var videos = new VideoForRurezeSystemBuilder(
            Moravel.Constants.AUTOMATIC_ASSETBUNDLES_GAME_NAME,
            Result<IUIViewManager>(),
            shared.AudioToggle
        ).Build();

        // The wardrobe itself goes into Built, while its actions go no further than the map's
        // builder below.
        var (wardrobe, wardrobeActions) = LoadWardrobe(story);

        // Built before the map because the map takes its unlocker's HandlePropChoice method as a
        // callback. It works on the same props model that the story was given.
        var bonusPropTheme = new BonusPropThemeSystemBuilder(
            Result<IFeatureManager>(),
            Result<IUserSettings>(),
            Result<IFullScreenManager>(),
            props.Model,
            Result<IRurezeAssetLoader>(),
            story.StorylineProgressionCollection,
            Result<IConfigurationGetterFactory>()
        ).Build();

        // The meeting point of the stage: it takes the levels, story, props, audio, task restorer,
        // videos, wardrobe actions, chapters and bonus prop theme made above. A new input for the
        // map must therefore be built before this line, and whatever needs the map, such as the
        // required downloads, must come after it.
        var mapSystem = new RurezeMapSystemBuilder(
            Result<IFlowStack>(),
            Result<IFullScreenManager>(),
            Result<IUserSettings>(),
            Result<IAnalytics>(),
            Result<IUIController>(),
            shared.BackButtonListener,
            Result<IDownloadRequestFactory>(),
            Result<IExistenceQuerier>(),
            mainLevels.MainLevelsManager,
            Result<IDeviceTier>(),
            story,
            props,
            mapTransition,
            storyAudio,
            taskMapRestorer,
            Result<IConfigurationManager>(),
            Result<IConfigurationGetterFactory>(),
            videos.LogicFactory,
            wardrobeActions,
            Result<IRurezeAssetLoader>(),
            Result<IContentManifestTransition>(),
            Result<IManifestAnalyticsData>(),
            release.AvailableChapters,
            Result<IUIViewManager>(),
            new ChapterBoundsRules(),
            story.Events,
            bonusPropTheme.Unlocker.HandlePropChoice
        ).Build();

        var requiredDownloads = LoadRequiredDownloads(streamingAssets, story, mapSystem);

        // Needs the story and the main levels, and completes the transition that the story and the
        // map already hold.
        BuildLoadingScreens(story, mainLevels);

        new AnimationSystemBuilder().Build();

        // Kept by no variable: it is wired through its constructor to the story's events and the
        // boot's life-cycle events, so it has to come after the story.
        _ = new CloudSynchronizationController(
            Result<ICloudSynchronizer>(),
            Result<IFullScreenManager>(),
            story.Events,
            Boot.LifeCycleEvents,
            Result<ICloudSynchronizableDataDistributor>(),
            Result<IDeviceRegistrator>()
        );

        LoadAttribution(story);

        // The arguments go by position and must keep the order of the Built record's parameters.
        // Story is declared there as IStorySystem, so later stages see the interface rather than
        // the concrete class that the helpers above take.
        return new(
            streamingAssets,
            mainLevelVisuals,
            nextLevelProvider,
            mainLevels,
            levelAttemptsTracker,
            doubleStars,
            release,
            props,
            story,
            browseTasks,
            taskList,
            liveVersion,
            notifications,
            taskMapRestorer,
            wardrobe,
            mapSystem,
            requiredDownloads
        );
    }
}
