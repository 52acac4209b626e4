/*
 * Listens for button taps and picks one of three outcomes: ignore the tap, toggle the booster's
 * Selected flag, or start a purchase. Setting the flag is all it does to use a booster; the
 * model's events carry the choice to the rest. A purchase runs as its own fiber and ends by
 * selecting the booster if the player then has any.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.GameCore.Boosters;

public interface IBoosterSelectionController;

/// <summary>Turns taps on booster buttons into selections, or into the purchase of a booster the player has none of.</summary>
public sealed class BoosterSelectionController : IBoosterSelectionController
{
    private static readonly Vector3 FlyInStart = new(0, -400, 0);

    private readonly IVisualInventory visualInventory;
    private readonly IFlowStack flowStack;
    private readonly IBoosterPurchaseFlowFactory purchaseFlowFactory;
    private readonly IInventoryManager inventoryManager;
    private Booster? currentSelectedBooster;

    public BoosterSelectionController(
        IBoosterButtonsListener boosterButtonsListener,
        IVisualInventory visualInventory,
        IFlowStack flowStack,
        IBoosterPurchaseFlowFactory purchaseFlowFactory,
        IInventoryManager inventoryManager
    )
    {
        (this.visualInventory, this.flowStack, this.purchaseFlowFactory, this.inventoryManager) = (
            visualInventory,
            flowStack,
            purchaseFlowFactory,
            inventoryManager
        );
        boosterButtonsListener.BoosterButtonClicked += OnBoosterButtonClicked;
    }

    private void OnBoosterButtonClicked(Booster booster)
    {
        // A free booster, once chosen, can't be tapped off again.
        if (!booster.IsUnlocked || booster.Disabled || (booster.Free && booster.Selected))
            return;
        // While one in-game booster is selected, a tap on another in-game booster is ignored, but
        // a second tap on the same one goes on to the toggle below. Pre-game boosters can be
        // selected together.
        if (
            !booster.MetaData.PreGame
            && currentSelectedBooster is { Selected: true, MetaData.PreGame: false } other
            && other != booster
        )
            return;
        currentSelectedBooster = booster;
        if (booster.Amount > 0 || booster.Free)
            booster.Selected = !booster.Selected;
        else
            FiberCtrl.Pool.Run(Buy(booster), stepOneTime: true);
    }

    private IEnumerator Buy(Booster booster)
    {
        // Further taps during an open purchase must not stack a second one.
        if (flowStack.IsFlowInStack<BoosterPurchaseFlow>())
            yield break;
        var flow = purchaseFlowFactory.CreateFlow(booster.MetaData.InGameShopItemIdentifier);
        using var animator = visualInventory.CreateAnimator(
            (item, _) => inventoryManager.GetMetaData(item) is BoosterMetaData
        );
        yield return flowStack.PushAndWait(flow);
        // Judged by the stock, not by the flow's result: a cancelled purchase leaves 0, and
        // nothing is selected.
        if (booster.Amount <= 0)
            yield break;
        yield return animator.Animate(FlyInStart, reportStartAnimation: true);
        booster.Selected = true;
        Log.Info("Boosters", () => $"{booster} was bought and chosen");
    }
}
