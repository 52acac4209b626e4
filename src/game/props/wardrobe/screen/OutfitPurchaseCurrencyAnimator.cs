using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.Inventory;

namespace Moravel.Wardrobes;

/// <summary>Flies the spent currency from an outfit's purchase button; inactive until the button is pressed.</summary>
[Authored]
public sealed class OutfitPurchaseCurrencyAnimator : Component
{
    public string itemToAnimate = OutfitPrice.Coin;

    public Transform animationTarget = null!;

    /// <summary>The depth at which the flying items are drawn.</summary>
    public float zPosition;
}

/// <summary>Gives each enabled currency animator a controller, and drops it as the animator is disabled.</summary>
public sealed class OutfitPurchaseCurrencyAnimatorHandler(IVisualInventory visualInventory, IInventoryManager inventory)
    : ComponentLifecycleHandler<OutfitPurchaseCurrencyAnimator>(InitializationTiming.EnableDisable)
{
    private readonly Dictionary<OutfitPurchaseCurrencyAnimator, OutfitPurchaseCurrencyAnimatorController> controllers =
    [];

    protected override void InitializeComponent(OutfitPurchaseCurrencyAnimator component)
    {
        if (!controllers.ContainsKey(component))
            controllers[component] = new(visualInventory, inventory, component);
    }

    protected override void TeardownComponent(OutfitPurchaseCurrencyAnimator component)
    {
        if (controllers.Remove(component, out var controller))
            controller.TearDown();
    }
}

/// <summary>Answers a spending of its item with one flight from the button, while no flight runs.</summary>
public sealed class OutfitPurchaseCurrencyAnimatorController
{
    private readonly IInventoryManager inventory;
    private readonly OutfitPurchaseCurrencyAnimator component;
    private readonly IInventoryItemAnimator animator;
    private readonly Fiber fiber = new();

    public OutfitPurchaseCurrencyAnimatorController(
        IVisualInventory visualInventory,
        IInventoryManager inventory,
        OutfitPurchaseCurrencyAnimator component
    )
    {
        (this.inventory, this.component) = (inventory, component);
        // Made and disposed at once: the counters are not held back, and the animator serves single flights.
        animator = visualInventory.CreateAnimator();
        animator.Dispose();
        animator.ItemCreated += OnItemCreated;
        inventory.InventoryChanged += OnInventoryChanged;
    }

    public void TearDown()
    {
        inventory.InventoryChanged -= OnInventoryChanged;
        animator.ItemCreated -= OnItemCreated;
        fiber.Terminate();
    }

    private void OnItemCreated(Transform item)
    {
        var position = item.Position;
        item.Position = position with { Z = component.zPosition };
    }

    private void OnInventoryChanged(InventoryManager.ItemChangeInfo change)
    {
        if (change.Item.Value != component.itemToAnimate || change.ChangeByAmount >= 0 || !fiber.IsTerminated)
            return;
        var start = component.animationTarget.Position with { Z = component.zPosition };
        fiber.Start(animator.AnimateInventoryItem(start, change.Item, 0, change.ChangeByAmount, _ => { }));
    }
}
