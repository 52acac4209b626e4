/*
 * Turns the flight's data into a hop from the slot towards BounceVector and plays it by
 * BounceCurve. The copy rests wherever the curve ends, so a final value of 0 leaves it on the
 * slot.
 */
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>No journey from the board: the copy appears at its slot and hops there.</summary>
[Authored]
public sealed class CollectGoalBounceCollectAnimator : VisualAnimator
{
    public Vector2 BounceVector;

    public Curve? BounceCurve;

    public override IEnumerator Animate(AnimationData data)
    {
        // Must come before the end is shifted, or the hop would start off the slot.
        data.startPosition = data.endPosition;
        data.endPosition += BounceVector;
        data.transform2D.Position = data.startPosition;
        data.transform2D.Scale = data.endScale;
        yield return FiberHelper.Wait(data.delay);
        var (from, to) = (data.startPosition, data.endPosition);
        yield return FiberAnimation.Animate(
            BounceCurve.Duration(),
            BounceCurve,
            t => data.transform2D.Position = from + (to - from) * t
        );
    }
}
