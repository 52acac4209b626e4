/*
 * Builds the view controllers and flows by handing them the services it holds; each call returns a
 * new object, so two uses share those services but no state of a view. The caller decides where a
 * view is presented: the overloads that take a placement mediator present through it, the others
 * through the injected viewPresenter. The progress and end-of-content controllers also receive the
 * factory itself, through which they can get further controllers.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Makes every beginners luck view controller and flow, each for one use.</summary>
public interface IBeginnersLuckControllerFactory
{
    IBeginnersLuckInfoViewController CreateInfoViewController(IPlacementViewMediator placementViewMediator);

    IBeginnersLuckInfoViewController CreateInfoViewController();

    IBeginnersLuckProgressViewController CreateProgressViewController();

    IBeginnersLuckProgressViewController CreateProgressViewController(IPlacementViewMediator placementViewMediator);

    IBeginnersLuckRewardFlow CreateRewardFlow(IInventoryItemTransaction inventoryItemTransaction);

    BeginnersLuckReachedEndOfContentController CreateReachedEndOfContentController(
        IPlacementViewMediator placementViewMediator
    );
}

/// <inheritdoc/>
public sealed class BeginnersLuckControllerFactory(
    IViewPresenter viewPresenter,
    IBeginnersLuckViewFactory viewFactory,
    IBeginnersLuckActivation activation,
    IConfigGetter<BeginnersLuckConfig> configGetter,
    IInventoryManager inventoryManager,
    IBeginnersLuckProgression progression,
    IBeginnersLuckRewards rewards,
    IMainLevelsManager mainLevelsManager,
    IRewardFlowFactory rewardFlowFactory
) : IBeginnersLuckControllerFactory
{
    public IBeginnersLuckInfoViewController CreateInfoViewController(IPlacementViewMediator placementViewMediator) =>
        new BeginnersLuckInfoViewController(
            placementViewMediator,
            viewFactory,
            activation,
            configGetter,
            inventoryManager,
            rewards
        );

    public IBeginnersLuckInfoViewController CreateInfoViewController() =>
        new BeginnersLuckInfoViewController(
            viewPresenter,
            viewFactory,
            activation,
            configGetter,
            inventoryManager,
            rewards
        );

    /// <summary>
    /// The argument is a plain IViewPresenter, which only the private overload accepts, so the call
    /// goes there.
    /// </summary>
    public IBeginnersLuckProgressViewController CreateProgressViewController() =>
        CreateProgressViewController(viewPresenter);

    /// <summary>
    /// The cast picks the private overload. Without it the argument would match this very method
    /// best, and the call would recurse without end.
    /// </summary>
    public IBeginnersLuckProgressViewController CreateProgressViewController(
        IPlacementViewMediator placementViewMediator
    ) => CreateProgressViewController((IViewPresenter)placementViewMediator);

    /// <summary>
    /// The transaction belongs to one claim and comes from the caller; the rest are the factory's
    /// own services.
    /// </summary>
    public IBeginnersLuckRewardFlow CreateRewardFlow(IInventoryItemTransaction inventoryItemTransaction) =>
        new BeginnersLuckRewardFlow(
            viewPresenter,
            activation,
            progression,
            viewFactory,
            mainLevelsManager,
            inventoryItemTransaction,
            rewardFlowFactory
        );

    /// <summary>
    /// No inventory or activation is passed: this controller works from the progression and the
    /// rewards alone.
    /// </summary>
    public BeginnersLuckReachedEndOfContentController CreateReachedEndOfContentController(
        IPlacementViewMediator placementViewMediator
    ) => new(placementViewMediator, progression, rewards, viewFactory, this);

    /// <summary>
    /// Both public overloads end here, so a new dependency of the progress controller is added in
    /// one place.
    /// </summary>
    private BeginnersLuckProgressViewController CreateProgressViewController(IViewPresenter presenter) =>
        new(presenter, viewFactory, activation, rewards, inventoryManager, progression, mainLevelsManager, this);
}
