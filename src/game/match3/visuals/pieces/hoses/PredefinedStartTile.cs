namespace Match3.Visuals;

/// <summary>The shape of a hose's first cell, for one way in which the hose leaves it.</summary>
[Authored]
public sealed class PredefinedStartTile
{
    public Direction xDirection;

    public Direction yDirection;

    public Vector2 startPointOffset;

    public Vector2 startControlPointDirection;

    public float startControlPointLength;

    public Vector2 endControlPointDirection;

    public float endControlPointLength;

    /// <summary>Top left, top right, bottom right or bottom left.</summary>
    public int endPointCornerIndex;

    public enum Direction
    {
        Same = 0,
        Negative = 1,
        Positive = 2,
    }

    public static Direction SignOf(float value) =>
        value < 0 ? Direction.Negative
        : value > 0 ? Direction.Positive
        : Direction.Same;

    public bool IsValid(Vector2 direction) => SignOf(direction.X) == xDirection && SignOf(direction.Y) == yDirection;
}
