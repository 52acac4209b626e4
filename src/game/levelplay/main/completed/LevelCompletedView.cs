/*
 * Separates the level-completed screen from its look, which lives in a replaceable extension.
 * LevelCompletedView forwards the fades, the flash and the star animator to that extension, and
 * lets features find their own widgets among its children and run their progress. Without an
 * extension the fades end at once, so a caller can yield on them either way.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.MainLevels;

/// <summary>The level-completed view, as features see it.</summary>
public interface ILevelCompletedView : IUIView
{
    /// <summary>
    /// Null when the view has no extension, or when the extension brings no animator of its own.
    /// </summary>
    IFlyingItemsAnimator? ClaimStarAnimator { get; }

    void SetTextPivotActive(bool active);

    T? GetComponentInView<T>()
        where T : class;

    IEnumerable<T> GetComponentsInView<T>()
        where T : class;

    IEnumerator AnimateProgress<T>()
        where T : class, IProgressDisplay;
}

/// <summary>The look and motion of the level-completed view.</summary>
public interface ILevelCompletedViewExtension
{
    IFlyingItemsAnimator? ClaimStarAnimator { get; }

    IEnumerator FadeIn(float delay);

    IEnumerator FadeOut();

    void StarClicked();
}

/// <summary>A feature's progress widget in the level-completed view.</summary>
public interface IProgressDisplay
{
    IEnumerator AnimateProgress();
}

/// <summary>Presents the star of a won level until the player taps.</summary>
[Authored]
public sealed class LevelCompletedView : ExtensibleView<ILevelCompletedViewExtension>, ILevelCompletedView
{
    private Transform starPivot = null!;

    private Transform textPivot = null!;

    public event Action? Clicked;

    /// <summary>Where the star starts its flight.</summary>
    public Transform StarPivot => starPivot;

    public IFlyingItemsAnimator? ClaimStarAnimator => Extension?.ClaimStarAnimator;

    public IEnumerator FadeIn(float delay)
    {
        if (Extension is { } extension)
            yield return extension.FadeIn(delay);
    }

    public IEnumerator FadeOut()
    {
        if (Extension is { } extension)
            yield return extension.FadeOut();
    }

    /// <summary>
    /// Separate from the tap itself: DismissClicked only raises Clicked, and the star flashes when
    /// this is called.
    /// </summary>
    public void StarClicked() => Extension?.StarClicked();

    public void DismissClicked(UIEvent e) => Clicked?.Invoke();

    public void SetTextPivotActive(bool active) => textPivot.SceneObject.SetActive(active);

    public T? GetComponentInView<T>()
        where T : class => GetInChildren<T>();

    public IEnumerable<T> GetComponentsInView<T>()
        where T : class => GetAllInChildren<T>();

    /// <summary>
    /// Plays the single widget that the child lookup returns, even if several match. When there is
    /// none the routine ends without yielding, so callers need not check whether the feature is
    /// present.
    /// </summary>
    public IEnumerator AnimateProgress<T>()
        where T : class, IProgressDisplay
    {
        if (GetComponentInView<T>() is { } display)
            yield return display.AnimateProgress();
    }
}
