using Orvelind.Engine.Animation;

namespace Moravel.Splines;

/// <summary>How an object flies along a wavering spline: node spacing, waver, pace, growth, overshoot and facing.</summary>
[Authored]
public sealed class TransformOnSplineAnimatorSettings
{
    public float distancePerNode = 100;

    /// <summary>The least and the greatest sideways push of a middle node.</summary>
    public Vector2 minMaxWobbleOffset = Vector2.Zero;

    public Curve? movementCurve;

    public Curve? scaleCurve;

    public Vector2 endOffset = Vector2.Zero;

    public float forwardAngleOffset = 35;

    public float DistancePerNode => distancePerNode;

    public Vector2 MinMaxWobbleOffset => minMaxWobbleOffset;

    public Curve? MovementCurve => movementCurve;

    public Curve? ScaleCurve => scaleCurve;

    public Vector2 EndOffset => endOffset;

    public float ForwardAngleOffset => forwardAngleOffset;
}
