using Moravel.Curves;

namespace Match3.Visuals;

/// <summary>A cubic curve between two points, whose tangents are offsets from its ends.</summary>
public readonly record struct RayPath(Vector2 Start, Vector2 End, Vector2 StartTangent, Vector2 EndTangent)
{
    public Vector2 At(float s) => Bezier.CalculateBezierPoint(Start, End, Start + StartTangent, End + EndTangent, s);
}
