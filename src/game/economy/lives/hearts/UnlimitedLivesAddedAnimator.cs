/*
 * Subscribes in Initialize to the end of visual inventory animations and asks the extension to
 * play when the item was unlimited lives.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.GameCore.Lives;

/// <summary>Makes the heart celebrate when unlimited lives fly in.</summary>
public sealed class UnlimitedLivesAddedAnimator : ExtensibleVisual<UnlimitedLivesAddedAnimator.IExtension>
{
    private IVisualInventory? visualInventory;

    public interface IExtension
    {
        void PlayAnimation();
    }

    public void Initialize(IVisualInventory visualInventory)
    {
        this.visualInventory = visualInventory;
        visualInventory.AnimationEnded += OnAnimationEnded;
    }

    public void PlayAnimation() => Extension?.PlayAnimation();

    /// <summary>
    /// The field is null if the component is destroyed before Initialize, and there is then nothing
    /// to unsubscribe.
    /// </summary>
    protected override void OnDestroy() => visualInventory?.AnimationEnded -= OnAnimationEnded;

    private void OnAnimationEnded(InventoryItem item, int before, int after)
    {
        // The item alone decides; the amounts are not compared.
        if (item.Value == InventoryItem.UnlimitedLives)
            PlayAnimation();
    }
}
