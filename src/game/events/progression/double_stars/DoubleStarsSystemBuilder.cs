/*
 * Wires the double stars together in one Build call and returns the two parts that other systems
 * use. One activation, fed by the unlimited items and the play flow events, is shared by the
 * badge, the listener components, the map-idle placement, the quit warning and the star rewards,
 * so they all answer from the same state. The order matters: the activation and the factories come
 * first because the later objects take them in their constructors.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>What the double stars offer the rest of the game.</summary>
public sealed record DoubleStarsSystem(
    IDoubleStarsLevelStarsRewards LevelStarsRewards,
    IDoubleStarsActivation DoubleStarsActivation
) : ISystem;

/// <summary>Builds the double stars: the activation that follows the item, its views, the badge, the map-idle step and the quit warning.</summary>
public sealed class DoubleStarsSystemBuilder(
    IUnlimitedItems unlimitedItems,
    IPlayFlowEvents playFlowEvents,
    IViewPresenter viewPresenter,
    IButtonAreaModel buttonAreaModel,
    IVisualInventory visualInventory,
    IFlowStack flowStack,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IQuitConsequencesController quitConsequencesController,
    IMainLevelsManager mainLevelsManager
) : SystemBuilder<DoubleStarsSystem>
{
    public override DoubleStarsSystem Build()
    {
        var assetModel = new AssetModel();
        // Must exist before the placements are made: DoubleStarsPlacements asks IsActive in its
        // constructor to decide on the reminder, and subscribes there to DoubleStarsDeactivated.
        var activation = new DoubleStarsActivation(unlimitedItems, playFlowEvents);

        var viewControllerFactory = new DoubleStarsViewControllerFactory(assetModel, mainLevelsManager);
        var flowFactory = new DoubleStarsFlowFactory(viewControllerFactory);

        var contextChecker = new DoubleStarsContextChecker();
        // The listener and the badge controller must get the same checker, since the badge stays
        // hidden on that checker's word.
        _ = new DoubleStarsContextListener(playFlowEvents, contextChecker);

        _ = new DoubleStarsLevelStartBadgeController(
            buttonAreaModel,
            activation,
            assetModel,
            viewControllerFactory,
            contextChecker,
            viewPresenter
        );
        _ = new DoubleStarsListenerComponentController(activation, visualInventory);

        // The placements' configuration says where and how it runs: at map idle, never skipped.
        placementRunnableRegistry.RegisterRunnable(new DoubleStarsPlacements(activation, flowFactory, flowStack));

        quitConsequencesController.RegisterPlugin(new DoubleStarsConsequencePlugin(activation, assetModel));

        // Uses the same flow stack as the map-idle step, but shows its view through the general
        // presenter, while the placement passes the mediator it is given at each run.
        var levelStarsRewards = new DoubleStarsLevelStarsRewards(activation, flowFactory, flowStack, viewPresenter);
        return new(levelStarsRewards, activation);
    }
}
