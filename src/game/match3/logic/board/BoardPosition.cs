/*
 * Holds a board point and reports each real change together with its reason. X and Y both write
 * through Position, so setting them one after the other from (0,0) to (3,2) raises two events, by
 * way of (3,0), and only the first carries a reason set beforehand.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Where an entity is on the board.</summary>
public sealed class BoardPosition : Component<BoardPosition>
{
    private PositionChangedType positionChangedType;

    public event Action<BoardPosition, PositionChangedType>? PositionChanged;

    public enum PositionChangedType
    {
        eGravity,
        eSwap,
        eTeleport,
    }

    public Point Position
    {
        get;
        set
        {
            // An equal value also leaves the pending reason in place for the next real move.
            if (field == value)
                return;
            field = value;
            PositionChanged?.Invoke(this, positionChangedType);
            positionChangedType = PositionChangedType.eGravity;
        }
    }

    [JsonSerializable("x")]
    public int X
    {
        get => Position.X;
        set => Position = new Point(value, Y);
    }

    [JsonSerializable("y")]
    public int Y
    {
        get => Position.Y;
        set => Position = new Point(X, value);
    }

    /// <summary>Sets the reason that the next move, and only that one, is reported with.</summary>
    public void SetPositionChangedType(PositionChangedType kind) => positionChangedType = kind;

    public override void Clone(BoardPosition source) => Position = source.Position;
}
