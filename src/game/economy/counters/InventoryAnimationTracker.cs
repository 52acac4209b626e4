/*
 * Merges overlapping animations into one span: a count goes up at each start and down at each end,
 * and events mark only its first start and last end.
 */
namespace CorvaneModules.GameCore.Inventory;

public interface IInventoryAnimationTracker
{
    event Action NewAnimationStarted;
    event Action LastAnimationEnded;

    bool IsAnimating();
    void AnimationStarted();
    void AnimationEnded();
}

/// <summary>Counts the animators that hold the counters still.</summary>
public sealed class InventoryAnimationTracker : IInventoryAnimationTracker
{
    private int animatorRefCounter;

    public event Action NewAnimationStarted = delegate { };
    public event Action LastAnimationEnded = delegate { };

    public bool IsAnimating() => animatorRefCounter > 0;

    public void AnimationStarted()
    {
        if (!IsAnimating())
            NewAnimationStarted();
        animatorRefCounter++;
    }

    public void AnimationEnded()
    {
        // An end without a start changes nothing. The count is already 0 when the event runs, so
        // VisualInventory.CatchUp no longer sees an animation.
        if (IsAnimating() && --animatorRefCounter == 0)
            LastAnimationEnded();
    }
}
