using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Hands the activation to every double stars listener that a template brings.</summary>
public sealed class DoubleStarsListenerComponentController(
    IDoubleStarsActivation activation,
    IVisualInventory visualInventory
) : ComponentLifecycleHandler<DoubleStarsListenerComponent>
{
    protected override void InitializeComponent(DoubleStarsListenerComponent component) =>
        component.Initialize(activation, visualInventory);
}
