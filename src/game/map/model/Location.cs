namespace Moravel.Map;

/// <summary>A place on the map, and which way to face there.</summary>
/// <param name="Rotation">Degrees counter-clockwise; 0 faces east.</param>
public record struct Location(Vector2 Position, float Rotation = 0f)
{
    /// <summary>Points away from where one faces, as the directions of moveables do.</summary>
    public readonly Vector2 Direction => Rotations.AroundZ(Rotation).Rotate(-Vector3.UnitX).XY();

    public readonly Vector2 GetArrowEnd(float distance) => Position - distance * Direction;
}
