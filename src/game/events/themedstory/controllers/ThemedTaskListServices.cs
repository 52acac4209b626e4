using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Assets;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>What every themed task list needs of the event and the screen; a factory hands the same to each list.</summary>
public sealed record ThemedTaskListServices(
    IViewPresenter ViewPresenter,
    IThemedStoryAssetBundleModelFactory AssetBundleModelFactory,
    IBrowseTasksDisplayControllerFactory DisplayControllerFactory,
    IThemedStoryControllerFactory ControllerFactory,
    IFlowStack FlowStack
);
