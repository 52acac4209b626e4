using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LocationHub;
using CorvaneModules.MapPets;
using CorvaneModules.PetInventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;
using Moravel.GameUI;
using Moravel.LevelPlay;
using Moravel.Pending;
using Moravel.Pets;
using Moravel.Props;
using Moravel.Story.ThemedStory;
using EndOfContentAssets = CorvaneModules.GameCore.EndOfContentForRureze.AssetModel;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>The main storyline's hub, its buttons and the zone switch; chapter rating hooks into its flows.</summary>
    private LocationHubSystem LocationHub { get; set; } = null!;

    /// <summary>Rewards shown behind a gift in a full-screen view; the level calendar's day gifts are its callers.</summary>
    private CommonRewardFlowsSystem CommonRewardFlows { get; set; } = null!;

    /// <summary>Stage 13: the tasks hub, the map's buttons, the end of content and pets.</summary>
    private void LoadHubAndPets()
    {
        endOfContentSocialConfig = Result<IConfigurationGetterFactory>().GetConfiguration<SocialConfig>();
        LoadLocationHub();

        _ = new Moravel.UI.StarButtonAnimationsComponentController(
            Result<IVisualInventory>(),
            Result<IInventoryManager>(),
            Result<IFullScreenManager>(),
            LocationHub.BrowseTasksFlowLauncher,
            mainLevels.MainLevelsManager,
            Story.StorylineProgressionCollection.GetMainStorylineProgression,
            Result<IAnalytics>(),
            doubleStars.IsActive
        // >> the end-of-content tournament's map view helper, once it is built
        );

        _ = new TasksButtonVisualsController(
            Story.StorylineProgressionCollection.GetMainStorylineProgression(),
            BrowseTasks.StoryRewardsFactory,
            LocationHub.BrowseTasksFactory
        );
        _ = new Moravel.UI.TasksViewAnimationsController(
            Story.StorylineProgressionCollection.GetMainStorylineProgression
        );

        _ = new EndOfContentWidgetLifecycleHandler(
            LiveVersion.LiveVersionManager,
            new EndOfContentAssets(),
            Notifications,
            endOfContentSocialConfig
        );

        // >> the themed story's prop switch and zone buttons

        LocationHub.BrowseTasksFactory.OnCreated += flow =>
        {
            if (flow.StorylineProgression.StorylineId == StorylineDatabase.Main)
                flow.PlayLevelClicked += mainLevels.MainLevelsManager.StartNextLevel;
        };

        _ = new EndOfContentSystemBuilder(
            mainLevels.MainLevelsManager,
            LiveVersion.LiveVersionManager,
            Result<IUIController>(),
            Notifications,
            endOfContentSocialConfig,
            LocationHub.BrowseTasksFactory
        ).Build();

        _ = new PremiumPropUnlocker(
            Props.Model,
            Result<IRurezeAssetLoader>(),
            themedStories,
            Story.StorylineProgressionCollection,
            themedStories
        );
        _ = new ThemedChapterLimitReasonLabelController(themedStorylineSetups, Story.StorylineProgressionCollection);

        CommonRewardFlows = CommonRewardFlowsSystemBuilder.Build(
            Result<IVisualInventory>(),
            Result<IUIViewManager>(),
            Result<IInventoryManager>()
        );
        RewardConsoleCommands.Attach(
            new(
                Result<IInventoryManager>(),
                new InventoryTransactionFactory(Result<IInventoryManager>(), Result<IVisualInventory>()),
                new VisualInventoryDeltaValuesTransactionFactory(Result<IVisualInventory>()),
                DefaultRewardFlows,
                GiftRewardFlows,
                BasicRewardFlows,
                QuickRewardFlows,
                CommonRewardFlows,
                Result<IFlowStack>(),
                Result<IBuyShopItemFlowFactory>(),
                Result<IUIViewManager>()
            )
        );

        LoadPets();
    }

    private IConfigGetter<SocialConfig> endOfContentSocialConfig = null!;

    /// <summary>The owned pets, the pets on the garden, the story's grant step and the migration of older pets.</summary>
    private void LoadPets()
    {
        var pets = new PetInventorySystemBuilder(
            Result<IUserSettings>(),
            Result<IAnalytics>(),
            Result<ISupportedGameItemsRegistry>(),
            Result<IGameItemAssetsProviderRegistry>(),
            Result<IGameItemAssetsFactory>()
        ).Build();
        var spatialProvider = new PetSpatialProvider(MapSystem.MainMapStateFactory);
        _ = new MapPetSystemBuilder(
            pets.Inventory,
            pets.Database,
            Story.StoryControllerFactory,
            MapSystem.MainMapStateFactory,
            Props.Model,
            TaskMapRestorer,
            Story.TaskRunEvents,
            spatialProvider
        ).Build();
        _ = new PetPendingMigrationUnlocker(
            Result<IUserSettings>(),
            pets.Inventory,
            Result<ApplicationLifeCycleEvents>()
        );
        Story.MapActionLogicRegistry.Register(new MapActionGrantPetLogic(pets.Inventory));
        PetConsoleCommands.Inventory = pets.Inventory;
    }

    /// <summary>The location hub over the story and the tasks hub's list; the themed stories are not there yet.</summary>
    private void LoadLocationHub()
    {
        LocationHub = LocationHubSystemBuilder.Build(
            Result<IUIController>(),
            BrowseTasks.StoryRewardsFactory,
            Story.Events,
            Story.EventNotifier,
            Result<IButtonAreaModel>(),
            Result<IFlowStack>(),
            Story.StorylineProgressionCollection,
            themedStories,
            themedStories,
            themedStories,
            Result<IConfigurationManager>(),
            Result<IAnalytics>(),
            themedStories,
            Result<IFullScreenManager>(),
            Result<IInventoryManager>(),
            Result<IViewPresenter>(),
            Result<IContentManifestTransition>(),
            Result<IContentManifestChangeInfo>(),
            Release.AvailableChapters,
            Release.ReleasedChapters,
            new StoryArcs(),
            TaskList.BrowseTasksDisplayControllerFactory,
            MapSystem.MapStreamingQuery,
            new EndOfContentDisplayControllerFactory(
                new EndOfContentAssets(),
                LiveVersion.LiveVersionManager,
                Notifications,
                endOfContentSocialConfig
            )
        );
        _ = new LocationHubPreloader(MapSystem.MainMapStateFactory, LocationHubPreloader.HubTemplates);
    }
}
