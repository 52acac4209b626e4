/*
 * Wires the hub's services together in a single Build call. The order follows the dependencies:
 * the entry sources and the record of seen buttons feed the locations factory, that factory and
 * the content update flow feed the hub factory, and the launcher is given the hub factory. The
 * location switch comes later and feeds the visibility rules, which are registered on the template
 * entries after those entries have gone into the source list. One main storyline progression is
 * shared by the flow context, the prompt rules and the zone buttons. Handlers assigned to a
 * discard are created only for what their constructors set up.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRelease;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Moravel.Map;
using Moravel.Story;

namespace CorvaneModules.LocationHub;

/// <summary>What the location hub offers: the hub flows, the fixed location buttons, the zone switch and the buttons.</summary>
public sealed record LocationHubSystem(
    IBrowseTasksFactory BrowseTasksFactory,
    ITemplateLocationHubEntries TemplateEntries,
    IMainMapLocationSwitch LocationSwitch,
    NewTaskButtonHandler NewTaskButtonHandler,
    IBrowseTasksFlowLauncher BrowseTasksFlowLauncher
) : ISystem
{
    /// <summary>
    /// Declared by hand to have a plain setter, where the record would generate an init-only one.
    /// Assigning it after Build does not itself hand the new factory to the launcher, which was
    /// given its own in Build.
    /// </summary>
    public IBrowseTasksFactory BrowseTasksFactory { get; set; } = BrowseTasksFactory;
}

/// <summary>Assembles the location hub, and the main storyline's ways into it, from the other modules' services.</summary>
public sealed class LocationHubSystemBuilder(
    IUIController uiController,
    IStoryRewardsFactory storyRewardsFactory,
    IStoryEvents storyEvents,
    IStoryEventNotifier storyEventNotifier,
    IButtonAreaModel buttonAreaModel,
    IFlowStack flowStack,
    IStorylineProgressionCollection storylineProgressionCollection,
    IThemedStorylineCompletionModel themedStorylineCompletionModel,
    IThemedStoryFeatureSetupCollection featureSetupCollection,
    IThemedStoryAvailability themedStoryAvailability,
    IConfigurationManager configurationManager,
    IAnalytics analytics,
    IStoryLocationSwitch storyLocationSwitch,
    IFullScreenManager fullScreenManager,
    IThemedStoryTeaser themedStoryTeaser,
    IInventoryManager inventoryManager,
    IViewPresenter viewPresenter,
    IContentManifestTransition contentManifestTransition,
    IContentManifestChangeInfo contentManifestChangeInfo,
    IAvailableChapters availableChapters,
    IReleasedChapters releasedChapters,
    IStoryArcs storyArcs,
    IBrowseTasksDisplayControllerFactory browseTasksDisplayControllerFactory,
    IMapStreamingQuery mapStreamingQuery,
    IEndOfContentDisplayControllerFactory? endOfContentDisplays = null
) : SystemBuilder<LocationHubSystem>
{
    /// <summary>
    /// Together with ButtonsSeenKey this names the stored record of seen buttons, so changing
    /// either one points the game at a different record.
    /// </summary>
    public const string ButtonsSeenDomain = "LocationHub";
    public const string ButtonsSeenKey = "TimesSeenButton";

    public override LocationHubSystem Build()
    {
        var storyAssets = new RurezeStory.Assets.AssetModel();
        var mainProgression = storylineProgressionCollection.GetMainStorylineProgression();
        var tasksAssetFactory = new MainBrowseTasksAssetFactory(storyAssets);
        var flowContext = new LocationHubTasksFlowContext(mainProgression, tasksAssetFactory, storyArcs);

        var newTaskButtonHandler = new NewTaskButtonHandler(
            buttonAreaModel,
            storyAssets,
            mainProgression,
            storyEvents,
            storyEventNotifier,
            new NewTaskButtonRules(mainProgression)
        );
        var buttonAssets = new RurezeStory.Assets.AssetModel();

        var hubAssets = new Assets.AssetModel();
        // Both entry sources below take this one collection, so themed and fixed locations draw on
        // the same button setups.
        var setupCollection = hubAssets.GetLocationHubSetupCollection();
        var templateEntries = new TemplateLocationHubEntries(setupCollection);
        // The template entries stay in a local as well as in this array, because their visibility
        // rules need the location switch, which is built further down; the array holds the same
        // object and so sees those rules.
        ILocationHubEntries[] sources =
        [
            new FeatureLocationHubEntries(
                themedStorylineCompletionModel,
                storylineProgressionCollection,
                featureSetupCollection,
                themedStoryAvailability,
                setupCollection
            ),
            templateEntries,
        ];

        var buttonsSeen = new LocationHubButtonsSeen(
            LocalStorageJSONObject.Signed<LocationHubButtonData>(ButtonsSeenDomain, ButtonsSeenKey)
        );
        var locationsFactory = new BrowseLocationsDisplayControllerFactory(sources, buttonsSeen);
        // The end-of-content factory is the only optional dependency; when none is supplied, the
        // plain one takes its place and the hub factory always gets a value.
        var endOfContentFactory = endOfContentDisplays ?? new PlainEndOfContentDisplayControllerFactory();
        var config = new ConfigGetter<LocationHubConfig>(configurationManager);

        var promptRules = new ContentManifestPromptRules(
            contentManifestChangeInfo,
            availableChapters,
            releasedChapters,
            mainProgression
        );
        var contentUpdateFactory = new ContentManifestUpdateFlowFactory(fullScreenManager, viewPresenter, promptRules);
        _ = new ContentManifestUpdateBadgeController(contentManifestChangeInfo, promptRules);
        // A new manifest can change what the storylines contain, so each load runs the recheck
        // over the collection, not only over the main storyline.
        contentManifestTransition.NewManifestLoaded.Register(() => RecheckStorylines(storylineProgressionCollection));

        var hubFactory = new LocationHubFlowFactory(
            uiController,
            hubAssets,
            storyRewardsFactory,
            browseTasksDisplayControllerFactory,
            locationsFactory,
            endOfContentFactory,
            config,
            new AnalyticsReporter(analytics),
            storyLocationSwitch,
            contentUpdateFactory
        );
        // The launcher and the tasks button handler below share the one flowContext, so both work
        // from the same progression and task assets.
        var launcher = new BrowseTasksFlowLauncher(storyEvents, storyEventNotifier, hubFactory, flowStack, flowContext);
        _ = new TasksButtonHandler(buttonAreaModel, buttonAssets, launcher, inventoryManager, flowContext);

        // Its constructor registers the zone change on the manifest transition's MidChange hook,
        // so build it once: a second instance would add a second callback. The visibility rules
        // and button handlers below must share this instance, since it holds the zone waiting to
        // be switched to.
        var locationSwitch = new MainMapLocationSwitch(
            flowStack,
            mapStreamingQuery,
            fullScreenManager,
            contentManifestTransition
        );
        // Each rule names its button class through ButtonType and is asked through
        // ShouldShowButton whether that class is listed.
        templateEntries.RegisterButtonVisibility(new MainMapLocationButtonVisibility(locationSwitch));
        templateEntries.RegisterButtonVisibility(new IslandLocationButtonVisibility(locationSwitch, mainProgression));
        templateEntries.RegisterButtonVisibility(
            new FromTheAshesLocationButtonVisibility(locationSwitch, mainProgression)
        );
        templateEntries.RegisterButtonVisibility(
            new HoneymoonAdventureLocationButtonVisibility(locationSwitch, mainProgression)
        );

        RegisterThemedStoryTeaser(templateEntries, mainProgression);
        // These handlers are the other half of the rules above: a rule decides whether a button is
        // listed, a handler sets up each button made. A new zone needs both, built from the same
        // ZoneLocation.
        _ = new FeatureLocationButtonLifecycleHandler(storyLocationSwitch);
        _ = new IslandLocationButtonLifecycleHandler(mainProgression, locationSwitch);
        _ = new FromTheAshesLocationButtonLifecycleHandler(mainProgression, locationSwitch);
        _ = new HoneymoonAdventureLocationButtonLifecycleHandler(mainProgression, locationSwitch);
        _ = new MainMapLocationButtonLifecycleHandler(locationSwitch);

        return new(hubFactory, templateEntries, locationSwitch, newTaskButtonHandler, launcher);
    }

    /// <summary>
    /// The teased storyline's setup is read once, here; a build that ships none has nothing to tease, and the button
    /// stays out of the list.
    /// </summary>
    private void RegisterThemedStoryTeaser(TemplateLocationHubEntries templateEntries, IStorylineProgression main)
    {
        // The pattern rejects a null or empty id before the setup is looked up, so teased and
        // setup both have values below this block.
        if (
            themedStoryTeaser.GetStorylineToTease() is not { Length: > 0 } teased
            || featureSetupCollection.GetFeatureSetupForStorylineId(teased) is not { } setup
        )
        {
            Log.Info("LocationHub", () => "No themed storyline to tease has a setup; the teaser button is left out.");
            // The rule is still registered, with a constant false, so that the teaser's class has
            // an explicit answer rather than none.
            templateEntries.RegisterButtonVisibility(new HiddenButtonVisibility<ThemedStoryTeaserButton>());
            return;
        }
        templateEntries.RegisterButtonVisibility(
            new ThemedStoryTeaserButtonVisibility(
                main,
                themedStoryAvailability,
                setup,
                themedStoryTeaser.GetDaysToTeaseBeforeUnlock()
            )
        );
        // Title and day are read here once and passed as plain values, so teaser buttons made
        // later all get the same ones. The handler exists only when there is a setup to describe.
        _ = new ThemedStoryTeaserButtonLifecycleHandler(
            setup.GetLocalizedFeatureTitle(),
            setup.GetMainChapterRequiredToStartFeature()
        );
    }

    /// <summary>
    /// All the work is done before it returns; null tells that no steps are left to spread over
    /// frames.
    /// </summary>
    private static IEnumerator? RecheckStorylines(IStorylineProgressionCollection storylines)
    {
        foreach (var storyline in storylines.GetAllStorylines())
            storyline.CheckAndApplyChanges();
        return null;
    }
}
