using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LocationHub;
using CorvaneModules.PetInventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.VisualTransactions;
using Moravel.GameUI;
using Moravel.LevelPlay;
using EndOfContentAssets = CorvaneModules.GameCore.EndOfContentForRureze.AssetModel;

namespace Moravel.Booting;

/// <summary>Stage 13: the tasks hub, the map's buttons, the end of content and pets.</summary>
internal sealed partial class Stage13HubAndPets(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage07StoryAndMap.Built storyAndMap,
    Stage12MapHooks.Built mapHooks
) : BootStage(boot)
{
    /// <param name="LocationHub">The main storyline's hub, its buttons and the zone switch; chapter rating hooks into its flows.</param>
    /// <param name="CommonRewardFlows">Rewards shown behind a gift in a full-screen view; the level calendar's day gifts are its callers.</param>
    /// <param name="Pets">The owned pets and their database, for the offers and user support.</param>
    /// <param name="EndOfContent">The views of a player who has run out of levels; the end-of-content tournament shows
    /// them before it starts (17).</param>
    public sealed record Built(
        LocationHubSystem LocationHub,
        CommonRewardFlowsSystem CommonRewardFlows,
        PetInventorySystem Pets,
        EndOfContentSystem EndOfContent
    );

    public Built Load()
    {
        var story = storyAndMap.Story;
        var liveVersion = storyAndMap.LiveVersion;
        var mainLevelsManager = storyAndMap.MainLevels.MainLevelsManager;
        var endOfContentSocialConfig = Result<IConfigurationGetterFactory>().GetConfiguration<SocialConfig>();
        var locationHub = LoadLocationHub(endOfContentSocialConfig);

        _ = new Moravel.UI.StarButtonAnimationsComponentController(
            Result<IVisualInventory>(),
            Result<IInventoryManager>(),
            Result<IFullScreenManager>(),
            locationHub.BrowseTasksFlowLauncher,
            mainLevelsManager,
            story.StorylineProgressionCollection.GetMainStorylineProgression,
            Result<IAnalytics>(),
            storyAndMap.DoubleStars.IsActive,
            // Once every main level is won, the star button plays the end-of-content tournament as the play button does.
            () =>
                mapHooks.Tournaments.EndOfContent.AttemptsTournamentMapViewHelper.TryToStartLevel(
                    Result<IUIViewManager>()
                )
        );

        _ = new TasksButtonVisualsController(
            story.StorylineProgressionCollection.GetMainStorylineProgression(),
            storyAndMap.BrowseTasks.StoryRewardsFactory,
            locationHub.BrowseTasksFactory
        );
        _ = new Moravel.UI.TasksViewAnimationsController(
            story.StorylineProgressionCollection.GetMainStorylineProgression
        );

        _ = new EndOfContentWidgetLifecycleHandler(
            liveVersion.LiveVersionManager,
            new EndOfContentAssets(),
            storyAndMap.Notifications,
            endOfContentSocialConfig
        );
        LoadHalloweenPropSwitch(locationHub);

        locationHub.BrowseTasksFactory.OnCreated += flow =>
        {
            if (flow.StorylineProgression.StorylineId == StorylineDatabase.Main)
                flow.PlayLevelClicked += mainLevelsManager.StartNextLevel;
        };

        var endOfContent = new EndOfContentSystemBuilder(
            mainLevelsManager,
            liveVersion.LiveVersionManager,
            Result<IUIController>(),
            storyAndMap.Notifications,
            endOfContentSocialConfig,
            locationHub.BrowseTasksFactory
        ).Build();

        LoadThemedStoryProps();

        var commonRewardFlows = new CommonRewardFlowsSystemBuilder(
            Result<IVisualInventory>(),
            Result<IUIViewManager>(),
            Result<IInventoryManager>()
        ).Build();
        RewardConsoleCommands.Attach(
            new(
                Result<IInventoryManager>(),
                new InventoryTransactionFactory(Result<IInventoryManager>(), Result<IVisualInventory>()),
                new VisualInventoryDeltaValuesTransactionFactory(Result<IVisualInventory>()),
                shared.DefaultRewardFlows,
                shared.GiftRewardFlows,
                shared.BasicRewardFlows,
                shared.QuickRewardFlows,
                commonRewardFlows,
                Result<IFlowStack>(),
                Result<IBuyShopItemFlowFactory>(),
                Result<IUIViewManager>()
            )
        );

        var pets = LoadPets();
        return new(locationHub, commonRewardFlows, pets, endOfContent);
    }
}
