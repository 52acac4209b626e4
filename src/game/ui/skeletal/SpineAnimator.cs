/*
 * Loops the idle animation on track 0 from the start; StartAnimation replaces it there and queues
 * the idle to follow.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

/// <summary>Idles a skeleton, and plays one other animation on request.</summary>
[Authored]
public sealed class SpineAnimator : Component
{
    private SkeletonPlayer spine = null!;

    [SkeletonAnimationName]
    private string idleAnimation = "";

    [SkeletonAnimationName]
    private string animationToPlay = "";

    public void StartAnimation()
    {
        var entry = spine.PlayAnimation(0, animationToPlay, loop: false);
        // With an EndTime of 2 s and a default mix of 0.2 s the delay is 1.8 s, which leaves room
        // for the cross-fade.
        spine.AddAnimationInQueue(0, idleAnimation, loop: false, entry.EndTime - spine.Skeleton.Data.DefaultMix);
    }

    protected override void OnStart() => spine.PlayAnimation(0, idleAnimation, loop: true);
}
