/*
 * Drives a chest's skeleton for GachaChestView, checking that an animation exists before playing
 * it. One fiber carries the opening: it plays the opening animation, waits out its length, then
 * sets the standing-open pose. The other requests end that fiber first, so the latest request
 * decides how the chest looks.
 */
using CorvaneModules.Gacha;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Moravel.Gacha;

/// <summary>The lucky tree's chests: "Ready" bounces, "Still_Closed" rests, and the opening ends peeking open.</summary>
public sealed class GachaChestViewExtension : Component, GachaChestView.IExtension
{
    public const string ReadyAnimation = "Ready";
    public const string StillClosedAnimation = "Still_Closed";
    public const string OpenAnimation = "Open";
    public const string StillPeekAnimation = "Still_Peek";

    private readonly Fiber opening = new(FiberBucket.Update);

    public void PlayReadyAnimation(SkeletonPlayer skeletonAnimation, bool loop) =>
        Play(skeletonAnimation, ReadyAnimation, loop);

    public void PlayStillClosedAnimation(SkeletonPlayer skeletonAnimation, bool loop) =>
        Play(skeletonAnimation, StillClosedAnimation, loop);

    public void OpenChest(SkeletonPlayer skeletonAnimation)
    {
        opening.Terminate();
        StandOpen(skeletonAnimation);
    }

    /// <summary>A chest whose skeleton cannot open is shown open at once.</summary>
    public void AnimateOpenChest(SkeletonPlayer skeletonAnimation) => opening.Start(Open(skeletonAnimation));

    /// <summary>
    /// A running opening is ended even when the named animation is missing, since its last step
    /// would otherwise pose the chest open over a later request. A skeleton without the animation
    /// is left as it was.
    /// </summary>
    private void Play(SkeletonPlayer skeletonAnimation, string animation, bool loop)
    {
        opening.Terminate();
        if (skeletonAnimation.Skeleton.Data.FindAnimation(animation) is not null)
            skeletonAnimation.PlayAnimation(0, animation, loop, forceUpdate: true);
    }

    private IEnumerator Open(SkeletonPlayer skeletonAnimation)
    {
        if (skeletonAnimation.Skeleton.Data.FindAnimation(OpenAnimation) is { } open)
        {
            skeletonAnimation.PlayAnimation(0, OpenAnimation, loop: false, forceUpdate: true);
            yield return new Fiber.Wait(open.Duration);
        }
        // The skeleton's player may be destroyed during the wait, so it is checked again before it
        // is posed.
        if (skeletonAnimation.IsAlive())
            StandOpen(skeletonAnimation);
    }

    private static void StandOpen(SkeletonPlayer skeletonAnimation)
    {
        // Jumps to the end of the animation, so no movement shows; without that animation the
        // chest keeps its present pose, such as the last frame of its opening.
        if (skeletonAnimation.Skeleton.Data.FindAnimation(StillPeekAnimation) is not null)
            skeletonAnimation.SetToAnimationEndTimeInstantly(0, StillPeekAnimation);
    }

    protected override void OnDestroy() => opening.Terminate();
}
