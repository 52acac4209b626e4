/*
 * Supplies the hub flow with its services, so that a caller needs to bring only the storyline's
 * context. A request goes through the inherited Build, which calls Create, raises OnCreated with
 * the new flow and then returns it, not yet running.
 */
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LocationHub;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.ThemedStoryEvent;

namespace CorvaneModules.RurezeStory;

/// <summary>Makes a location hub for every opening, and shows each to the modules that hook into it first.</summary>
public sealed class LocationHubFlowFactory(
    IUIController uiController,
    LocationHub.Assets.IAssetModel assetModel,
    IStoryRewardsFactory storyRewardsFactory,
    IBrowseTasksDisplayControllerFactory tasksDisplayControllerFactory,
    IBrowseLocationsDisplayControllerFactory locationsDisplayControllerFactory,
    IEndOfContentDisplayControllerFactory endOfContentDisplayControllerFactory,
    IConfigGetter<LocationHubConfig> configGetter,
    IAnalyticsReporter analyticsReporter,
    IStoryLocationSwitch storyLocationSwitch,
    IContentManifestUpdateFlowFactory contentManifestUpdateFlowFactory
) : TasksFlowFactory<IBrowseTasksFlow>, IBrowseTasksFactory
{
    /// <summary>
    /// Goes through Build and not straight to Create, since otherwise OnCreated would not be raised
    /// and its subscribers would miss this flow.
    /// </summary>
    public IBrowseTasksFlow CreateBrowseTasksFlow(IBrowseTasksFlowContext flowContext) => Build(flowContext);

    /// <summary>
    /// Makes a new flow each time because a flow keeps the state of one visit, such as its view and
    /// what was clicked.
    /// </summary>
    protected override IBrowseTasksFlow Create(IBrowseTasksFlowContext flowContext) =>
        new LocationHubFlow(
            flowContext,
            uiController,
            assetModel,
            storyRewardsFactory,
            tasksDisplayControllerFactory,
            locationsDisplayControllerFactory,
            endOfContentDisplayControllerFactory,
            configGetter,
            analyticsReporter,
            storyLocationSwitch,
            contentManifestUpdateFlowFactory
        );
}
