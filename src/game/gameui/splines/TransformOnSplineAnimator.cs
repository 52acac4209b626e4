namespace Moravel.Splines;

/// <summary>Flies one object along a wavering spline, laid out in a frame of its own, to a point of that frame.</summary>
public sealed class TransformOnSplineAnimator(Transform targetTransform, TransformOnSplineAnimatorSettings settings)
{
    private readonly Spline2 spline = new();

    /// <summary>
    /// The nodes from start to end, the middle ones pushed aside along the negated y of the way (so a level flight does
    /// not waver), ending past the end by the offset and then back on it.
    /// </summary>
    public static List<Vector2> Nodes(
        Vector2 start,
        Vector2 target,
        Vector2 endOffset,
        float distancePerNode,
        Vector2 wobble,
        Func<float> random
    )
    {
        var end = target + endOffset;
        var way = end - start;
        var d = way.Normalized();
        var side = new Vector2(-d.Y, -d.Y);
        var count = Math.Max(2, (int)MathF.Ceiling(way.Length() / Math.Max(distancePerNode, 0.001f)));
        var nodes = new List<Vector2>(count + 2);
        for (var i = 0; i <= count; i++)
        {
            var node = Vector2.Lerp(start, end, (float)i / count);
            if (i > 0 && i < count)
            {
                var amount = wobble.X + (wobble.Y - wobble.X) * random();
                node += side * (random() < 0.5f ? -amount : amount);
            }
            nodes.Add(node);
        }
        nodes.Add(end - endOffset);
        return nodes;
    }

    /// <param name="frame">The space that the end is given in, such as a goal slot's.</param>
    public IEnumerator Animate(Transform frame, Vector2 endPosition, Vector2 endScale, float delay)
    {
        yield return FiberHelper.Wait(delay);
        var start = frame.InverseTransformPoint(targetTransform.Position).XY();
        spline.Nodes = Nodes(
            start,
            endPosition,
            settings.endOffset,
            settings.distancePerNode,
            settings.minMaxWobbleOffset,
            () => SharedRandom.Value
        );
        spline.MakeDirty();
        spline.CalculateSpline();
        var length = spline.FullLength;
        var from = targetTransform.LocalScale.XY();
        var to = from * endScale;
        yield return FiberAnimation.Animate(
            0,
            settings.movementCurve,
            t =>
            {
                spline.EvaluateTwoPositions(length * t, out var a, out var b);
                targetTransform.Position = frame.TransformPoint(a.WithZ(0));
                var share = settings.scaleCurve is { IsEmpty: false } curve ? curve.Evaluate(t) : t;
                targetTransform.LocalScale = Vector2.Lerp(from, to, share).WithZ(0);
                var back = a - b;
                var angle = MathF.Atan2(back.Y, back.X) * 57.29578f + settings.forwardAngleOffset;
                targetTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
            }
        );
    }
}
