using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A coin's arc: it spins as it flies, a faint shadow follows, and a long way takes a little longer.</summary>
public sealed class CollectGoalCoinPieceAnimator : CollectGoalBezierAnimator
{
    [Authored]
    private SkeletonPlayer? spine = null;

    [Authored]
    private string spineAnimation = "";

    [Authored]
    private float animationTimeScale = 1;

    [Authored]
    private bool playBackwards = false;

    [Authored]
    private float minDistanceForAddedTime = 0;

    [Authored]
    private float maxDistanceForAddedTime = 0;

    [Authored]
    private float maxAddedTime = 0;

    [Authored]
    private string preMovementSpineAnimation = "";

    [Authored]
    private float preAnimationSpeed = 1;

    [Authored]
    private float afterPreAnimationWaitDuration = 0;

    [Authored]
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
