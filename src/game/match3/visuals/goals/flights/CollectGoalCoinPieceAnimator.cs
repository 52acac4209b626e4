using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A coin's arc: it spins as it flies, a faint shadow follows, and a long way takes a little longer.</summary>
[Authored]
public sealed class CollectGoalCoinPieceAnimator : CollectGoalBezierAnimator
{
    private SkeletonPlayer? spine = null;

    private string spineAnimation = "";

    private float animationTimeScale = 1;

    private bool playBackwards = false;

    private float minDistanceForAddedTime = 0;

    private float maxDistanceForAddedTime = 0;

    private float maxAddedTime = 0;

    private string preMovementSpineAnimation = "";

    private float preAnimationSpeed = 1;

    private float afterPreAnimationWaitDuration = 0;

    private float shadowOpacity = 0.2823f;

    /// <summary>The time that a flight over this distance takes beyond the curve's.</summary>
    public static float AddedTime(float distance, float min, float max, float most)
    {
        var d = Math.Clamp(distance, 0, Math.Max(0, max));
        return d < min || max <= 0 ? 0 : d / max * most;
    }

    public override IEnumerator Animate(AnimationData data)
    {
        yield return CollectGoalBezierSpineAnimator.PreMovement(
            spine,
            preMovementSpineAnimation,
            preAnimationSpeed,
            afterPreAnimationWaitDuration
        );
        Fiber? backwards = null;
        if (spine is not null && spine.HasAnimation(spineAnimation))
        {
            if (playBackwards)
            {
                // Its own fiber, ended with the flight rather than left to spin for ever.
                backwards = new Fiber(
                    SpineHelper.PlayBackwards(spine, spineAnimation, animationTimeScale, loops: true)
                );
                yield return new Fiber.OnExit(backwards.Terminate);
            }
            else
            {
                spine.Tracks.ClearAll();
                spine.PlayAnimation(0, spineAnimation, loop: true).TimeScale = animationTimeScale;
            }
        }
        var added = AddedTime(
            Vector2.Distance(data.startPosition, data.endPosition),
            minDistanceForAddedTime,
            maxDistanceForAddedTime,
            maxAddedTime
        );
        yield return AnimateBezier(data, 0.5f * data.delay + added, shadowOpacity);
        backwards?.Terminate();
    }
}
