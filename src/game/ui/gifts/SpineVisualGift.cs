/*
 * Plays a gift's steps as routines over a skeletal animation and a scaled pivot. Appear shows the
 * object in its skin, loops the idle animation and grows the pivot; Animate swaps idle for the
 * opening and its shimmer; Disappear shrinks the pivot to nothing. Hiding at the start comes from
 * the base class.
 */
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Moravel;

/// <summary>A gift that grows into view, fidgets until it is opened, and shrinks away.</summary>
[Authored]
public sealed class SpineVisualGift : BaseVisualGift
{
    private const float Growth = 1.4f;
    private const float AppearSeconds = 0.4f;
    private const float DisappearSeconds = 0.25f;

    private SkeletonPlayer rewardPresent = null!;

    private SkeletonPlayer rewardPresentShimmer = null!;

    [SkinName]
    private string skinName = "";

    [SkeletonAnimationName]
    private string idleAnimationName = "";

    [SkeletonAnimationName]
    private string openAnimationName = "";

    [SkeletonAnimationName]
    private string shimmerOpenAnimationName = "";

    private float waitTimeForOpenAnimation = 0;

    private Transform rewardPresentPivot = null!;

    private Curve? scaleCurve = null;

    private Curve? scaleOutCurve = null;

    public override IEnumerator Appear()
    {
        SceneObject.SetActive(true);
        rewardPresent.Skeleton.SetSkin(skinName);
        rewardPresent.PlayAnimation(0, idleAnimationName, loop: true);
        yield return ScaleBy(Growth, scaleCurve, AppearSeconds);
    }

    public override IEnumerator Disappear()
    {
        yield return ScaleBy(0, scaleOutCurve, DisappearSeconds);
        // Only after the shrink has finished, or it would not be seen.
        SceneObject.SetActive(false);
    }

    public override IEnumerator Animate()
    {
        rewardPresent.PlayAnimation(0, openAnimationName, loop: false);
        rewardPresentShimmer.PlayAnimation(0, shimmerOpenAnimationName, loop: false);
        // The wait is set separately and not taken from the animation's length; at 0 it adds no
        // pause for the opening.
        yield return FiberHelper.Wait(waitTimeForOpenAnimation);
    }

    /// <summary>
    /// Multiplies the scale the pivot has when called: from 1, a factor of 1.4 ends at 1.4; from
    /// 0.5, at 0.7.
    /// </summary>
    private IEnumerator ScaleBy(float factor, Curve? curve, float seconds) =>
        FiberAnimation.ScaleTransform(
            rewardPresentPivot,
            rewardPresentPivot.LocalScale,
            rewardPresentPivot.LocalScale * factor,
            curve,
            seconds
        );
}
