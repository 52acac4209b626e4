using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Xmas;

/// <summary>A box that a template may play: ready, then open and stay open.</summary>
public sealed class ChristmasBox : Component
{
    [Authored, Required]
    private SkeletonPlayer skeleton = null!;

    [Authored, SkeletonAnimationName]
    private string readyAnimation = "";

    [Authored, SkeletonAnimationName]
    private string openAnimation = "";

    [Authored, SkeletonAnimationName]
    private string afterOpenAnimation = "";

    [Authored]
    private float waitTimeAfterOpen = 1;

    public void PlayReadyAnimation() => ThemeRoutines.Play(skeleton, readyAnimation);

    public IEnumerator PlayOpenAnimation()
    {
        ThemeRoutines.Play(skeleton, openAnimation, loop: false);
        ThemeRoutines.Queue(skeleton, afterOpenAnimation);
        yield return FiberHelper.Wait(waitTimeAfterOpen);
    }
}
