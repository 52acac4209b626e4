using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Moravel.CustomRewardFlows;

/// <summary>Plays the double-up offer's entrance and exit, and sweeps its two texts in and out.</summary>
[Authored]
public sealed class DoubleUpOfferAnimator : Component
{
    private ClipStateMachine animator = null!;

    private float onlyChanceDuration = 0.5f;

    private Curve? dissolveCurve = null;

    private bool dissolveToTheLeft = false;

    private UIDissolveModifier onlyChanceText = null!;

    private UIDissolveModifier tapToSkipText = null!;

    // The sweep runs over 1.5 to 0.5 (or -0.5 to 0.5), one text's width; the side of the soft edge says whether it
    // reveals or hides. The edge is measured from the label's left, where a centred text does not begin: the words
    // of the offer's two labels start about a quarter of their width in. So the edge runs from half a width
    // beyond the text's end to half a width before its start, and hides or shows the whole of it wherever it sits;
    // a margin of a tenth left the last letters standing alone while the text was to be hidden.
    private const float EdgeSoftness = 24;
    private const float EdgeMargin = 0.5f;

    private float Side => dissolveToTheLeft ? 1 : -1;
    private float HiddenProgress => dissolveToTheLeft ? 1.5f : -0.5f;

    /// <summary>Where each text's sweep stands, in the offer's own terms: hidden at 1.5 (or -0.5), shown at 0.5.</summary>
    public float OnlyChanceProgress { get; private set; }
    public float TapToSkipProgress { get; private set; }

    public void Initialize()
    {
        foreach (var text in (UIDissolveModifier[])[onlyChanceText, tapToSkipText])
        {
            SetWidth(text, Side);
            SetProgress(text, HiddenProgress);
        }
    }

    public IEnumerator AnimateIn()
    {
        animator.SetTrigger("AnimateIn");
        yield return FiberHelper.Wait(animator.CurrentLength);
    }

    public IEnumerator AnimateOut()
    {
        animator.SetTrigger("AnimateOut");
        yield return AnimateTextsOut();
    }

    public IEnumerator AnimateTextsIn(float delay)
    {
        if (delay > 0)
            yield return FiberHelper.Wait(delay);
        SetWidth(onlyChanceText, Side);
        SetWidth(tapToSkipText, Side);
        yield return FiberHelper.RunParallel(AnimateText(onlyChanceText), AnimateText(tapToSkipText));
    }

    public IEnumerator AnimateTextsOut()
    {
        SetWidth(onlyChanceText, -Side);
        SetWidth(tapToSkipText, -Side);
        yield return FiberHelper.RunParallel(AnimateText(onlyChanceText), AnimateText(tapToSkipText));
    }

    private IEnumerator AnimateText(UIDissolveModifier text)
    {
        SetProgress(text, HiddenProgress);
        yield return FiberAnimation.Animate(
            onlyChanceDuration,
            dissolveCurve,
            v => SetProgress(text, dissolveToTheLeft ? 1.5f - v : v - 0.5f)
        );
    }

    // A positive side keeps what lies right of the edge, a negative one what lies left of it.
    private static void SetWidth(UIDissolveModifier text, float side) => text.DissolveWidth = side * EdgeSoftness;

    private void SetProgress(UIDissolveModifier text, float progress)
    {
        if (text == onlyChanceText)
            OnlyChanceProgress = progress;
        else
            TapToSkipProgress = progress;
        var edge = progress + (dissolveToTheLeft ? -0.5f : 0.5f);
        text.Progress = edge * (1 + 2 * EdgeMargin) - EdgeMargin;
    }
}
