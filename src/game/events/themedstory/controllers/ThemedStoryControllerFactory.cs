/*
 * Builds the event's flows from one shared set of services, so that callers need not know what
 * each flow depends on. Each call constructs a new flow and only returns it: running it is up to
 * the caller, as when EndFlowLauncher pushes the end flow or the task list pushes the info flow
 * onto the flow stack. The factory keeps no state of its own between calls.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Analytics;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.ThemedStoryEvent.Story;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>Makes the themed event's flows: its end, its info view and the way into its zone.</summary>
public interface IThemedStoryControllerFactory
{
    IFlow BuildFeatureEndFlow();

    /// <summary>An end whose views go through the given presenter, such as a placement's, so that they count there.</summary>
    IFlow BuildFeatureEndFlow(IViewPresenter viewPresenter);

    IFlow BuildInfoFlow();

    IThemedStoryRequirementsFlow BuildRequirementsFlow(IThemedStoryFeatureSetup featureSetup);
}

/// <inheritdoc/>
public sealed class ThemedStoryControllerFactory(
    IThemedStoryAssetBundleModelFactory featureAssets,
    IThemedStoryResourcesModel resources,
    IThemedStoryOrchestrator orchestrator,
    IVisualInventory visualInventory,
    IViewPresenter viewPresenter,
    IThemeFeatureAssetsDownloader downloads,
    IZoneSwitchPreferences zoneSwitchPreferences,
    IFlowStack flowStack,
    IThemedStorylineCompletionModel completion,
    IStarRewardsConverter starRewardsConverter,
    IThemedStoryAnalytics analytics,
    IThemedStoryAvailability availability,
    IThemedStoryFeatureSetupCollection setups,
    IInventoryManager inventory,
    IRewardFlowFactory rewardFlows,
    IInventoryTransactionFactory transactions
) : IThemedStoryControllerFactory
{
    public IFlow BuildFeatureEndFlow() => BuildFeatureEndFlow(viewPresenter);

    /// <summary>
    /// The parameter hides the constructor's presenter of the same name, so the end's own views go
    /// to the one passed in. The storyline is not fixed here: the flow asks the orchestrator for it
    /// when it runs.
    /// </summary>
    public IFlow BuildFeatureEndFlow(IViewPresenter viewPresenter) =>
        new ThemedStoryFeatureEndFlow(
            orchestrator,
            visualInventory,
            resources,
            viewPresenter,
            completion,
            flowStack,
            starRewardsConverter,
            setups,
            inventory,
            transactions,
            rewardFlows
        );

    /// <summary>
    /// The active setup is read now, as the flow is built, so a storyline change after this call
    /// does not alter what was passed; build it just before pushing.
    /// </summary>
    public IFlow BuildInfoFlow() =>
        new ThemedStoryInfoFlow(viewPresenter, featureAssets, orchestrator.GetActiveFeatureSetup());

    /// <summary>
    /// The setup comes from the caller and not from the orchestrator's active one, so the flow can
    /// be built for a storyline that is not running.
    /// </summary>
    public IThemedStoryRequirementsFlow BuildRequirementsFlow(IThemedStoryFeatureSetup featureSetup) =>
        new ThemedStoryRequirementsFlow(
            orchestrator,
            viewPresenter,
            resources,
            downloads,
            zoneSwitchPreferences,
            featureSetup,
            analytics,
            availability
        );
}
