/*
 * Presents a won help's rewards and relays the tap, leaving the reward grid to an optional
 * extension. LevelHelpLevelCompletedSequence drives it in order: SetRewards, FadeIn, then after
 * Clicked the bar's slide, and last FadeOut while the items fly. Without an extension no rewards
 * are laid out.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;

namespace CorvaneModules.LevelHelps;

/// <inheritdoc cref="ILevelHelpLevelCompletedView"/>
[Authored]
public sealed class LevelHelpLevelCompletedView
    : ExtensibleView<ILevelHelpLevelCompletedViewExtension>,
        ILevelHelpLevelCompletedView
{
    private const float FadeOutSeconds = 0.3f;

    private UILabel tapToContinue = null!;

    private BoosterBarAnimation boosterBarAnimation = null!;

    public event Action Clicked = delegate { };

    /// <summary>
    /// Null because a help gives no star to fly.
    /// </summary>
    public IFlyingItemsAnimator? ClaimStarAnimator => null;

    public void SetRewards(IInventoryManager inventoryManager, List<ItemAmount> rewards) =>
        Extension?.SetRewards(inventoryManager, rewards);

    public IEnumerator FadeIn(float delay)
    {
        yield return FiberHelper.Wait(delay);
    }

    public IEnumerator WaitForReadyForFadeOut() => boosterBarAnimation.AnimateIn();

    public IEnumerator FadeOut()
    {
        // Alpha falls as t rises: at t = 0.25 the label is at 0.75.
        yield return FiberAnimation.Animate(FadeOutSeconds, t => tapToContinue.Alpha = 1 - t);
    }

    public Vector3 GetAnimationStartPositionForItem(InventoryItem item) =>
        Extension?.GetAnimationStartPositionForItem(item) ?? Vector3.Zero;

    /// <summary>Bound to the view's tap area.</summary>
    public void Continue(UIEvent? uiEvent) => Clicked();

    public void SetTextPivotActive(bool active) => tapToContinue.SceneObject.SetActive(active);

    public T? GetComponentInView<T>()
        where T : class => GetInChildren<T>();

    public IEnumerable<T> GetComponentsInView<T>()
        where T : class => GetAllInChildren<T>();

    public IEnumerator AnimateProgress<T>()
        where T : class, IProgressDisplay
    {
        // Ends at once, since a help moves none of the helper's progress.
        yield break;
    }
}
