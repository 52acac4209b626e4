/*
 * Holds the copy at its start until data.delay has passed, swaps the two pivots, then moves and
 * scales the copy by movementCurve. OnEnable undoes the swap, so a look that is enabled again
 * starts in its resting state.
 */
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A straight flight that swaps the resting look for a flying one.</summary>
[Authored]
public sealed class CollectGoalAnimatePivot : VisualAnimator
{
    private SceneObject? animatePivot = null;

    private SceneObject? staticPivot = null;

    private Curve? movementCurve = null;

    public override IEnumerator Animate(AnimationData data)
    {
        data.transform2D.Position = data.startPosition;
        yield return FiberHelper.Wait(data.delay);
        animatePivot?.SetActive(true);
        staticPivot?.SetActive(false);
        yield return FiberAnimation.Animate(
            movementCurve.Duration(),
            movementCurve,
            t =>
            {
                // Position follows the curve even past 1, so the curve may overshoot; scale is
                // clamped between its two ends.
                data.transform2D.Position = data.startPosition + (data.endPosition - data.startPosition) * t;
                data.transform2D.Scale = Vector2.Lerp(data.startScale, data.endScale, Math.Clamp(t, 0, 1));
            }
        );
    }

    protected override void OnEnable()
    {
        animatePivot?.SetActive(false);
        staticPivot?.SetActive(true);
    }
}
