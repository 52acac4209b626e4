using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Lets a template ask whether double stars are on; the game hands it the activation when it is made.</summary>
public class DoubleStarsListenerComponent : Component
{
    protected IDoubleStarsActivation? Activation { get; private set; }

    protected IVisualInventory? VisualInventory { get; private set; }

    public virtual void Initialize(IDoubleStarsActivation activation, IVisualInventory visualInventory) =>
        (Activation, VisualInventory) = (activation, visualInventory);

    /// <summary>False before the game has handed over the activation.</summary>
    public bool IsActive() => Activation?.IsActive() ?? false;
}
