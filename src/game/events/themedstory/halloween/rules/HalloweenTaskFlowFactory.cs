using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Controllers;

namespace ThemedStoryClient;

/// <summary>Makes the Halloween task lists, and tells whoever hooks into them of each new one.</summary>
public sealed class HalloweenTaskFlowFactory(
    IViewPresenter viewPresenter,
    IThemedStoryAssetBundleModelFactory assetBundleModelFactory,
    IBrowseTasksDisplayControllerFactory displayControllerFactory,
    IThemedStoryControllerFactory controllerFactory,
    IFlowStack flowStack,
    IThemedStoryActivation activation
) : TasksFlowFactory<IThemedBrowseTasksFlow>, IThemedTasksFlowFactory
{
    protected override IThemedBrowseTasksFlow Create(IBrowseTasksFlowContext context) =>
        new HalloweenBrowseTasksFlow(
            context,
            assetBundleModelFactory,
            viewPresenter,
            displayControllerFactory,
            controllerFactory,
            flowStack,
            activation
        );
}
