/*
 * Evaluates the curve by repeated interpolation between its four points, and measures it by adding
 * up straight chords between evaluated points.
 */
namespace Moravel.Map;

/// <summary>A cubic curve between two points of the map.</summary>
public readonly record struct BezierCurve(Vector3 Start, Vector3 End, Vector3 ControlA, Vector3 ControlB)
{
    private const int Chords = 50;

    public Vector3 GetPosition(float t)
    {
        var middle = Vector3.Lerp(ControlA, ControlB, t);
        return Vector3.Lerp(
            Vector3.Lerp(Vector3.Lerp(Start, ControlA, t), middle, t),
            Vector3.Lerp(middle, Vector3.Lerp(ControlB, End, t), t),
            t
        );
    }

    public float ApproxLength()
    {
        var length = 0f;
        // The counter is a float so that i / Chords is no integer division, which would give 0
        // until the last step.
        for (var i = 1f; i <= Chords; i++)
            length += Vector3.Distance(GetPosition((i - 1f) / Chords), GetPosition(i / Chords));
        return length;
    }
}
