namespace Match3.Visuals;

/// <summary>The shape of a hose's first cell, for one way in which the hose leaves it.</summary>
public sealed class PredefinedStartTile
{
    [Authored]
    public Direction xDirection;

    [Authored]
    public Direction yDirection;

    [Authored]
    public Vector2 startPointOffset;

    [Authored]
    public Vector2 startControlPointDirection;

    [Authored]
    public float startControlPointLength;

    [Authored]
    public Vector2 endControlPointDirection;

    [Authored]
    public float endControlPointLength;

    /// <summary>Top left, top right, bottom right or bottom left.</summary>
    [Authored]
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
