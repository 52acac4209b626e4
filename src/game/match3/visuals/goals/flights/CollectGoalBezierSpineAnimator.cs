using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>The arc, with the piece's skeleton playing on the way, after an optional wind-up.</summary>
[Authored]
public class CollectGoalBezierSpineAnimator : CollectGoalBezierAnimator
{
    protected SkeletonPlayer? spine;

    protected string spineAnimation = "";

    protected string preMovementSpineAnimation = "";

    protected float preAnimationSpeed = 1;

    protected float afterPreAnimationWaitDuration;

    public override IEnumerator Animate(AnimationData data)
    {
        yield return PreMovement(spine, preMovementSpineAnimation, preAnimationSpeed, afterPreAnimationWaitDuration);
        if (spine is not null && spine.HasAnimation(spineAnimation))
            spine.PlayAnimation(0, spineAnimation, loop: true);
        yield return AnimateBezier(data);
    }

    /// <summary>Plays the wind-up once at its own speed, and waits for it and a pause after it.</summary>
    public static IEnumerator PreMovement(SkeletonPlayer? spine, string animation, float speed, float pause)
    {
        if (string.IsNullOrEmpty(animation) || spine is null || !spine.HasAnimation(animation))
            yield break;
        var entry = spine.PlayAnimation(0, animation, loop: false);
        var timeScale = entry.TimeScale;
        entry.TimeScale = speed;
        yield return FiberHelper.Wait(entry.Animation.Duration / (speed > 0 ? speed : 1));
        entry.TimeScale = timeScale;
        yield return FiberHelper.Wait(pause);
    }
}
