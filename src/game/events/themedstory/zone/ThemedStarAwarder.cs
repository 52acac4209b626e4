using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Gives a won level's themed star when the level-completed view carries the themed star (it does while stars are
/// due and the event's content is here): the star is owned from the view's fade-in, and flies into its counter with
/// the claim, beside the won star.
/// </summary>
public sealed class ThemedStarAwarder
{
    public const string Cause = "levelCompleted";

    private readonly IVisualInventory visualInventory;
    private readonly IInventoryManager inventory;
    private IInventoryItemAnimator? animator;
    private Fiber? fadeIn;

    public ThemedStarAwarder(
        IVisualInventory visualInventory,
        IInventoryManager inventory,
        ILevelCompletedSequenceFactory sequences
    )
    {
        (this.visualInventory, this.inventory) = (visualInventory, inventory);
        sequences.LevelCompletedSequenceCreated += sequence => sequence.ViewShown += OnViewShown;
    }

    private void OnViewShown(ILevelCompletedSequence sequence, ILevelCompletedView view)
    {
        if (view.GetComponentInView<ThemedLevelCompletedStar>() is not { } shown)
            return;
        foreach (var label in view.GetComponentsInView<InventoryLabel>())
            if (label.inventoryType == Corvane.InventoryItem.ThemedStar)
                label.StartListen(visualInventory);
        sequence.ViewClicked += (_, _) => fadeIn?.Terminate();
        sequence.FadingIn.Register(_ => FadeIn(shown));
        sequence.ClaimingThemed.Register(_ => Claim(shown));
    }

    private IEnumerator FadeIn(ThemedLevelCompletedStar shown)
    {
        animator = visualInventory.CreateAnimator(
            (item, _) => item == Corvane.InventoryItem.ThemedStar,
            shown.ClaimStarAnimator
        );
        // Held back by the animator from here on, so the counter counts it only when it lands; owned at once.
        yield return new Fiber.OnExit(animator.Dispose);
        inventory.Add(Corvane.InventoryItem.ThemedStar, 1, Cause);
        fadeIn = new Fiber(shown.FadeIn(0.2f), FiberBucket.Manual);
        while (fadeIn.Step())
            yield return null;
    }

    private IEnumerator Claim(ThemedLevelCompletedStar shown)
    {
        fadeIn?.Terminate();
        shown.StarClicked();
        var flight = animator?.Animate(shown.GetStarPivot(), reportStartAnimation: true);
        yield return FiberHelper.RunParallel(shown.FadeOut(), flight ?? Empty());
    }

    private static IEnumerator Empty()
    {
        yield break;
    }
}
