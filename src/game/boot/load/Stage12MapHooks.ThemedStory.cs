/*
 * Builds the themed story event, connects it to the main level visuals and adds the Halloween
 * rules where their storyline exists. LoadThemedStory runs these steps in that order, as the last
 * two read members of the finished system. The attempts tournaments must exist beforehand, because
 * the builder takes a method of the end-of-content one. The returned system is then used by the
 * wardrobe conditions, the map idle placements and stage 13.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.UserSettings;

namespace Moravel.Booting;

internal sealed partial class Stage12MapHooks
{
    /// <summary>
    /// The themed story event, over the story, the map and the live services built before it; main levels take the
    /// running storyline's looks.
    /// </summary>
    private ThemedStoryEventSystem LoadThemedStory(AttemptsTournaments tournaments)
    {
        var themed = BuildThemedStory(tournaments);
        // Can't happen earlier: the main level visuals were built in stage 7, before there was an
        // orchestrator, so they receive it and the client bundle factory here by registration and
        // not through a constructor.
        storyAndMap.MainLevelVisuals.RegisterDependencies(themed.Orchestrator, themed.ClientAssetBundleModelFactory);
        LoadHalloweenRules(themed);
        return themed;
    }

    /// <summary>The Halloween storyline's own rules, played on the garden; a build without it registers none.</summary>
    private void LoadHalloweenRules(ThemedStoryEventSystem themed)
    {
        var story = storyAndMap.Story;
        // The rules need the storyline in two places: a feature setup in the themed system and an
        // entry among the story's progressions. With a setup but no progression entry, the first
        // test is false, the second is true and the method returns; only with both present are the
        // two tests false and the rules built. A missing setup ends the check at once, without a
        // search of the storylines.
        if (
            themed.SetupCollection.GetFeatureSetupForStorylineId(
                ThemedStoryClient.HalloweenFeatureRulesSystemBuilder.StorylineId
            )
                is null
            || !story
                .StorylineProgressionCollection.GetAllStorylines()
                .Exists(s => s.StorylineId == ThemedStoryClient.HalloweenFeatureRulesSystemBuilder.StorylineId)
        )
            return;
        _ = new ThemedStoryClient.HalloweenFeatureRulesSystemBuilder(
            Result<IFlowStack>(),
            story.StorylineProgressionCollection,
            story.EventNotifier,
            themed.ControllerFactory,
            themed.TasksFlowLauncher,
            themed.SetupCollection,
            themed.FeatureRulesFactory,
            Result<CorvaneModules.BriskUi.IUIViewManager>(),
            themed.AssetBundleModelFactory,
            storyAndMap.TaskList.BrowseTasksDisplayControllerFactory,
            themed.Activation,
            themed.OfferPurchaseModel
        ).Build();
    }

    /// <summary>
    /// The last argument is a method group, so the end-of-content tournament's map view helper is
    /// read while this expression runs, although the method itself isn't called here. The task
    /// list's display controller factory is the same one that the Halloween rules and the location
    /// hub receive.
    /// </summary>
    private ThemedStoryEventSystem BuildThemedStory(AttemptsTournaments tournaments) =>
        new ThemedStoryEventSystemBuilder(
            storyAndMap.Story,
            storyAndMap.BrowseTasks,
            storyAndMap.MainLevels,
            storyAndMap.MapSystem,
            storyAndMap.RequiredDownloads.RequiredDownloads,
            storyAndMap.TaskMapRestorer,
            storyAndMap.Release.AvailableChapters,
            shared.BasicRewardFlows,
            shared.MainProgression,
            Result<IUserSettings>(),
            Result<IFeatureManager>(),
            Result<IInventoryManager>(),
            Result<IVisualInventory>(),
            Result<IConfigurationGetterFactory>(),
            Result<IFullScreenManager>(),
            Result<CorvaneModules.BriskUi.IViewPresenter>(),
            Result<IRurezeAssetLoader>(),
            Result<IDownloadRequestFactory>(),
            Result<IExistenceQuerier>(),
            Result<IAnalytics>(),
            Result<IFlowStack>(),
            Result<IButtonAreaModel>(),
            Result<IPlacementRunnableRegistry>(),
            Result<IPushNotification>(),
            storyAndMap.TaskList.BrowseTasksDisplayControllerFactory,
            new CorvaneModules.RurezeStory.Assets.AssetModel(),
            tournaments.EndOfContent.AttemptsTournamentMapViewHelper.TryToStartLevel
        ).Build();
}
