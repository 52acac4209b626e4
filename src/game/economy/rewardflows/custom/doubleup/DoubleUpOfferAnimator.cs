using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Moravel.CustomRewardFlows;

/// <summary>Plays the double-up offer's entrance and exit, and sweeps its two texts in and out.</summary>
public sealed class DoubleUpOfferAnimator : Component
{
    [Authored, Required]
    private ClipStateMachine animator = null!;

    [Authored]
    private float onlyChanceDuration = 0.5f;

    [Authored]
    private Curve? dissolveCurve = null;

    [Authored]
    private bool dissolveToTheLeft = false;

    [Authored, Required]
    private UIDissolveModifier onlyChanceText = null!;

    [Authored, Required]
    private UIDissolveModifier tapToSkipText = null!;

    private float Side => dissolveToTheLeft ? 1 : -1;
    private float HiddenProgress => dissolveToTheLeft ? 1.5f : -0.5f;

    public void Initialize()
    {
        foreach (var text in (UIDissolveModifier[])[onlyChanceText, tapToSkipText])
        {
            text.Progress = HiddenProgress;
            text.DissolveWidth = Side;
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
        onlyChanceText.DissolveWidth = tapToSkipText.DissolveWidth = Side;
        yield return FiberHelper.RunParallel(AnimateText(onlyChanceText), AnimateText(tapToSkipText));
    }

    public IEnumerator AnimateTextsOut()
    {
        onlyChanceText.DissolveWidth = tapToSkipText.DissolveWidth = -Side;
        yield return FiberHelper.RunParallel(AnimateText(onlyChanceText), AnimateText(tapToSkipText));
    }

    private IEnumerator AnimateText(UIDissolveModifier text)
    {
        text.Progress = HiddenProgress;
        yield return FiberAnimation.Animate(
            onlyChanceDuration,
            dissolveCurve,
            v => text.Progress = dissolveToTheLeft ? 1.5f - v : v - 0.5f
        );
    }
}
