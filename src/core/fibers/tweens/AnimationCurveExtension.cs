using Orvelind.Engine.Animation;

namespace Fibers;

/// <summary>Treats a curve as an animation that lasts until its last key.</summary>
public static class AnimationCurveExtension
{
    public static float Duration(this Curve? curve) => curve?.EndTime ?? 0;

    public static float EvaluateNormalized(this Curve curve, float t) => curve.Evaluate(curve.EndTime * t);
}
