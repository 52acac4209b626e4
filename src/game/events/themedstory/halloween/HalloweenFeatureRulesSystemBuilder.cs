using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Controllers;

namespace ThemedStoryClient;

/// <summary>The Halloween storyline's own rules and task list, and the offer warning that hooks into the list.</summary>
public sealed record HalloweenFeatureRulesSystem(
    HalloweenFeatureRulesFactory RulesFactory,
    HalloweenTaskFlowFactory TaskFlowFactory,
    HalloweenOfferWarningPopup OfferWarningPopup
) : ISystem;

/// <summary>
/// Registers the rules by which the Halloween storyline is entered on the garden, with its task list and the offer
/// warning shown after that list's progress animation.
/// </summary>
public sealed class HalloweenFeatureRulesSystemBuilder(
    IFlowStack flowStack,
    IStorylineProgressionCollection storylineProgressionCollection,
    IStoryEventNotifier storyEventNotifier,
    IThemedStoryControllerFactory controllerFactory,
    IThemedTasksFlowLauncher themedTasksFlowLauncher,
    IThemedStoryFeatureSetupCollection setupCollection,
    IFeatureRulesFactoryRegistry featureRulesFactoryRegistry,
    IViewPresenter viewPresenter,
    IThemedStoryAssetBundleModelFactory assetBundleModelFactory,
    IBrowseTasksDisplayControllerFactory browseTasksDisplayControllerFactory,
    IThemedStoryActivation activation,
    IThemedStoryOfferPurchaseModel offerPurchaseModel
) : SystemBuilder<HalloweenFeatureRulesSystem>
{
    public const string StorylineId = "Halloween";

    /// <summary>The warning shows as the day begins and again at three quarters of it.</summary>
    public static readonly float[] OfferWarningThresholds = [0f, 0.75f];

    public override HalloweenFeatureRulesSystem Build()
    {
        var taskFlows = new HalloweenTaskFlowFactory(
            new ThemedTaskListServices(
                viewPresenter,
                assetBundleModelFactory,
                browseTasksDisplayControllerFactory,
                controllerFactory,
                flowStack
            ),
            activation
        );
        var rules = new HalloweenFeatureRulesFactory(
            storylineProgressionCollection,
            storyEventNotifier,
            controllerFactory,
            themedTasksFlowLauncher,
            setupCollection,
            flowStack,
            taskFlows
        );
        var popup = new HalloweenOfferWarningPopup(
            offerPurchaseModel,
            storylineProgressionCollection,
            taskFlows,
            viewPresenter,
            HalloweenOfferWarningPrefs.Storage(),
            OfferWarningThresholds,
            StorylineId
        );
        _ = new HalloweenOfferWarningWidgetController(storylineProgressionCollection.GetMainStorylineProgression());
        featureRulesFactoryRegistry.RegisterCustomFactory(StorylineId, rules);
        return new(rules, taskFlows, popup);
    }
}
