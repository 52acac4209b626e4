/*
 * Plays the heart's animation on two occasions, once Initialize has subscribed to them: the
 * manager regenerates a life, or an animation of the visual inventory ends with more lives than
 * before. The extension decides what is played, and without one nothing happens.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.Lives;

/// <summary>Makes the heart beat when a life comes back or flies in.</summary>
public sealed class LivesAddedAnimator : ExtensibleVisual<LivesAddedAnimator.IExtension>
{
    private IVisualInventory? visualInventory;
    private ILivesManager? livesManager;

    public interface IExtension
    {
        void PlayAnimation();
    }

    public void Initialize(IVisualInventory visualInventory, ILivesManager livesManager)
    {
        (this.visualInventory, this.livesManager) = (visualInventory, livesManager);
        visualInventory.AnimationEnded += OnAnimationEnded;
        livesManager.LifeWasRegenerated += PlayAnimation;
    }

    public void PlayAnimation() => Extension?.PlayAnimation();

    /// <summary>
    /// Ends both subscriptions so that the services do not call a destroyed component; the fields
    /// are null if Initialize never ran.
    /// </summary>
    protected override void OnDestroy()
    {
        visualInventory?.AnimationEnded -= OnAnimationEnded;
        livesManager?.LifeWasRegenerated -= PlayAnimation;
    }

    private void OnAnimationEnded(InventoryItem item, int before, int after)
    {
        if (item.Value == InventoryItem.Life && after > before)
            PlayAnimation();
    }
}
