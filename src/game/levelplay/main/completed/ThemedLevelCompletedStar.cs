/*
 * Forwards each call to the extension if one is attached, so that callers need no check of their
 * own: without it the fades end at once and the animator is null.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.MainLevels;

/// <summary>The themed star's place in the level-completed view; without its extension it does nothing.</summary>
public sealed class ThemedLevelCompletedStar : ExtensibleVisual<IThemedLevelCompletedStarExtension>
{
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

    public void StarClicked() => Extension?.StarClicked();

    /// <summary>
    /// Falls back to the origin, so a zero result does not prove that a star stands there.
    /// </summary>
    public Vector3 GetStarPivot() => Extension?.GetStarPivot() ?? Vector3.Zero;

    public IFlyingItemsAnimator? ClaimStarAnimator => Extension?.ClaimStarAnimator;
}
