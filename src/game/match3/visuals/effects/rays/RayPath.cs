namespace Match3.Visuals;

/// <summary>A cubic curve between two points, whose tangents are offsets from its ends.</summary>
public readonly record struct RayPath(Vector2 Start, Vector2 End, Vector2 StartTangent, Vector2 EndTangent)
{
    public Vector2 At(float s)
    {
        var rest = 1 - s;
        return rest * rest * rest * Start
            + 3 * rest * rest * s * (Start + StartTangent)
            + 3 * rest * s * s * (End + EndTangent)
            + s * s * s * End;
    }
}
