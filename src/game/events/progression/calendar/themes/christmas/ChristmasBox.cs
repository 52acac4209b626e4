/*
 * Drives a box's skeleton in two steps: a ready animation, then a one-shot opening with the
 * after-open animation queued behind it. The opening routine ends after a tuned wait, not on a
 * signal that the animation has finished.
 */
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Xmas;

/// <summary>A box that a template may play: ready, then open and stay open.</summary>
[Authored]
public sealed class ChristmasBox : Component
{
    private SkeletonPlayer skeleton = null!;

    [SkeletonAnimationName]
    private string readyAnimation = "";

    [SkeletonAnimationName]
    private string openAnimation = "";

    [SkeletonAnimationName]
    private string afterOpenAnimation = "";

    private float waitTimeAfterOpen = 1;

    public void PlayReadyAnimation() => ThemeRoutines.Play(skeleton, readyAnimation);

    public IEnumerator PlayOpenAnimation()
    {
        ThemeRoutines.Play(skeleton, openAnimation, loop: false);
        ThemeRoutines.Queue(skeleton, afterOpenAnimation);
        yield return FiberHelper.Wait(waitTimeAfterOpen);
    }
}
