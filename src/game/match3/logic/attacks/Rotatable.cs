/*
 * Holds a piece's direction and turns it by quarters, telling listeners when the value really
 * changes. The turns and Clone go through the Direction setter, so DirectionChanged covers them
 * too. The axis tests rest on DirectionExtension.
 */
using ECS;

namespace Match3.Logic;

/// <summary>The direction that a piece such as a rocket points in.</summary>
public sealed class Rotatable : Component<Rotatable>
{
    /// <summary>
    /// This order differs from the enum's and decides what a draw means: index 1 gives Left.
    /// Reordering it would change what the same random sequence produces.
    /// </summary>
    private static readonly DirectionType[] DirectionByDraw =
    [
        DirectionType.Up,
        DirectionType.Left,
        DirectionType.Down,
        DirectionType.Right,
    ];

    public event Action<Rotatable>? DirectionChanged;

    /// <summary>In clockwise order.</summary>
    public enum DirectionType
    {
        Left,
        Up,
        Right,
        Down,
    }

    [JsonSerializable("Direction")]
    public DirectionType Direction
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Raised after the assignment, so listeners read the new direction.
            DirectionChanged?.Invoke(this);
        }
    }

    /// <summary>The direction of a new piece that has none to inherit.</summary>
    public static DirectionType DrawDirection(IRandom random) =>
        DirectionByDraw[random.Range(0, DirectionByDraw.Length)];

    public bool IsHorizontal() => Direction.IsHorizontal();

    public bool IsVertical() => !IsHorizontal();

    /// <summary>Turns a quarter anticlockwise.</summary>
    public void Rotate90() => TurnClockwise(3);

    public void Rotate180() => TurnClockwise(2);

    public override void Clone(Rotatable source) => Direction = source.Direction;

    /// <summary>
    /// Relies on the enum running clockwise from 0: Up is 1, and three quarters on is 4 % 4 = 0,
    /// Left.
    /// </summary>
    private void TurnClockwise(int quarters) => Direction = (DirectionType)(((int)Direction + quarters) % 4);
}

/// <summary>Compares directions by their axis.</summary>
public static class DirectionExtension
{
    public static bool IsHorizontal(this Rotatable.DirectionType dir) =>
        dir is Rotatable.DirectionType.Left or Rotatable.DirectionType.Right;

    public static bool IsParallelWith(this Rotatable.DirectionType dir, Rotatable.DirectionType other) =>
        dir.IsHorizontal() == other.IsHorizontal();
}
