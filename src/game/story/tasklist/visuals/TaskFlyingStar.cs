/*
 * Fixes the settings of a star's flight and leaves the flying to the base class's Fly. The linear
 * movement curve and the constant scale of 1 keep pace and size even.
 */
using Moravel.Curves;
using Orvelind.Engine.Animation;

namespace Moravel.Story;

/// <summary>One star's flight along a Bezier curve, with its trail and its landing.</summary>
public sealed class TaskFlyingStar()
    : CurvedFlyer(
        rotationAngle: 360,
        startTangent: new(0, 200),
        endTangent: new(0, 200),
        flyDuration: 0.6f,
        endDelay: 0.2f,
        movementCurve: Curve.Linear(0, 0, 1, 1),
        scaleCurve: Curve.Constant(1)
    )
{
    /// <summary>
    /// The order of arguments changes here: the tangents go between the two end values, and mu goes
    /// last.
    /// </summary>
    public static float Inter(float mu, float x0, float x1, float tangent0, float tangent1) =>
        Bezier.BezierInterpolation(x0, tangent0, tangent1, x1, mu);

    public IEnumerator Animate(
        Vector3 startPos,
        Vector3 endPos,
        float delay,
        float zPos,
        Action started,
        Action onExit
    ) => Fly(startPos, endPos, delay, zPos, started, onExit);
}
