/*
 * Connects each shop button's click to pushing a new shop flow on the flow stack, from the
 * component's initialisation to its teardown.
 */
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.QuickShop;

/// <summary>Makes every shop button open the plain coin shop.</summary>
public sealed class ShopButtonController(IFlowStack flowStack, IShopViewFlowFactory shopViewFlowFactory)
    : ComponentLifecycleHandler<ShopButton>
{
    /// <summary>
    /// The delegate subscribed for each button, kept because unsubscribing needs an equal delegate.
    /// </summary>
    private readonly Dictionary<ShopButton, Action> handlers = [];

    protected override void InitializeComponent(ShopButton component)
    {
        void Open() => flowStack.Push(shopViewFlowFactory.CreateFlow(0));
        handlers[component] = Open;
        component.ButtonClicked += Open;
    }

    protected override void TeardownComponent(ShopButton component)
    {
        if (handlers.Remove(component, out var handler))
            component.ButtonClicked -= handler;
    }
}
