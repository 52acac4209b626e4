/*
 * Forwards the claim view's calls to its bound scene parts: the fades and the claim motion go to
 * the extension, the name goes to the label, and a press of the claim button is raised as
 * ClaimPressed. Without an extension each motion ends at once, so a caller waiting on it simply
 * goes on.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.TeamLevelHelps;

/// <inheritdoc cref="IClaimLevelHelpsView"/>
[Authored]
public sealed class ClaimLevelHelpsView : ExtensibleView<ClaimLevelHelpsView.IExtension>, IClaimLevelHelpsView
{
    private Component? claimStarAnimator = null;

    private Transform startPivot = null!;

    private UILabel helpingPlayerNameLabel = null!;

    /// <summary>The game's motion of the view.</summary>
    public interface IExtension
    {
        IEnumerator FadeIn(float delay);

        IEnumerator FadeOut();

        IEnumerator OnClaimStarted();
    }

    public event Action ClaimPressed = delegate { };

    public Vector3 AnimationStartPosition => startPivot.Position;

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

    public IEnumerator OnClaimStarted()
    {
        if (Extension is { } extension)
            yield return extension.OnClaimStarted();
    }

    /// <summary>
    /// Null both when no component is set and when the one set does not implement the interface, so
    /// callers must accept none.
    /// </summary>
    public IFlyingItemsAnimator? GetClaimStarAnimator() => claimStarAnimator as IFlyingItemsAnimator;

    public void SetHelpingPlayerNameLabel(string text) => helpingPlayerNameLabel.ShowLiterally(text);

    /// <summary>Bound to the claim button.</summary>
    public void Claim(UIEvent? uiEvent) => ClaimPressed();
}
