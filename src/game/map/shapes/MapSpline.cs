namespace Moravel.Map;

public interface IMapSplineResponder
{
    void SplineChanged(MapSpline spline);
}

/// <summary>A cubic curve in its object's space, which can be walked at an even pace.</summary>
public sealed class MapSpline : MapComponent
{
    private const int Chords = 15;

    /// <summary>Start, end, first control, second control.</summary>
    [Authored]
    public List<Vector2> Points = [];

    private float[]? lengths;

    public Vector2 GetPointOnSpline(float t) =>
        new BezierCurve(new(Points[0], 0f), new(Points[1], 0f), new(Points[2], 0f), new(Points[3], 0f))
            .GetPosition(t)
            .XY();

    /// <summary>The point at a fraction of the curve's length.</summary>
    public Vector2 GetEvenlySpacedPosition(float t)
    {
        lengths ??= MeasureLengths();
        var wanted = MathF.Max(t, 0f) * lengths[^1];
        var chord = Array.FindIndex(lengths, length => wanted < length);
        return GetPointOnSpline(
            chord < 0 ? 1f : (chord - 1 + Maths.InverseLerp(lengths[chord - 1], lengths[chord], wanted)) / Chords
        );
    }

    public void InvokeSplineChanged()
    {
        lengths = null;
        GetAll<IMapSplineResponder>().ForEach(responder => responder.SplineChanged(this));
    }

    private float[] MeasureLengths()
    {
        var sums = new float[Chords + 1];
        for (var i = 1; i <= Chords; i++)
            sums[i] =
                sums[i - 1]
                + Vector2.Distance(GetPointOnSpline((i - 1f) / Chords), GetPointOnSpline((float)i / Chords));
        return sums;
    }
}
