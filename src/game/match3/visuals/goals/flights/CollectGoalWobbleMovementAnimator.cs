/*
 * Builds a fresh spline with random sideways pushes for each flight, then moves the copy along it
 * by distance while turning the look to the direction of travel. The skeleton's looping animation
 * starts before the delay, so it already plays while the copy waits.
 */
using CorvaneModules.Skeletal;
using Moravel.Splines;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A flight along a wavering spline that overshoots the slot and comes back, facing the way it goes.</summary>
[Authored]
public sealed class CollectGoalWobbleMovementAnimator : VisualAnimator
{
    private SkeletonPlayer? spine = null;

    private string spineAnim = "";

    private float distancePerNode = 100;

    /// <summary>The least and the greatest sideways push of a node.</summary>
    private Vector2 minMaxWobbleOffset = Vector2.Zero;

    private Curve? movementCurve = null;

    private Vector2 endOffset = Vector2.Zero;

    private float forwardAngleOffset = 35;

    /// <summary>
    /// Randomness is passed in, so the caller decides the sequence that shapes the path.
    /// </summary>
    public static List<Vector2> Nodes(
        Vector2 start,
        Vector2 end,
        Vector2 endOffset,
        float distancePerNode,
        Vector2 wobble,
        Func<float> random
    ) => TransformOnSplineAnimator.Nodes(start, end, endOffset, distancePerNode, wobble, random);

    public override IEnumerator Animate(AnimationData data)
    {
        if (spine is not null && !string.IsNullOrEmpty(spineAnim) && spine.HasAnimation(spineAnim))
            spine.PlayAnimation(0, spineAnim, loop: true);
        var spline = new Spline2
        {
            Nodes = Nodes(
                data.startPosition,
                data.endPosition,
                endOffset,
                distancePerNode,
                minMaxWobbleOffset,
                () => SharedRandom.Value
            ),
        };
        // Needed once the nodes are set and before FullLength or any position is read.
        spline.CalculateSpline();
        // Placed before the wait, so the copy stands at its start during the delay.
        data.transform2D.Position = data.startPosition;
        yield return FiberHelper.Wait(data.delay);
        var length = spline.FullLength;
        yield return FiberAnimation.Animate(
            movementCurve.Duration(),
            movementCurve,
            t =>
            {
                // The two points lie close together on the path, and their difference gives the
                // heading.
                spline.EvaluateTwoPositions(length * t, out var a, out var b);
                data.transform2D.Position = a;
                data.transform2D.Scale = Vector2.Lerp(data.startScale, data.endScale, Math.Clamp(t, 0, 1));
                var along = b - a;
                // Worked in degrees because the offset is in degrees: heading straight up gives 90
                // + 35 = 125, turned back into radians below.
                var angle = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI + forwardAngleOffset;
                // Rotation goes to this component's own transform, while position and scale go
                // through the entity's Transform2d.
                Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
            }
        );
    }
}
