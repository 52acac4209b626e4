using ECS;

namespace Match3.Logic;

/// <summary>A fence along one edge of a cell.</summary>
public sealed class EdgeBlocker : Component<EdgeBlocker>
{
    private static readonly Point[] edgePoints = [Point.Down, Point.Left, Point.Up, Point.Right];

    public event Action<EdgeBlocker>? EdgeChanged;

    public enum Edge
    {
        Bottom,
        Left,
        Top,
        Right,
    }

    [JsonSerializable("OccupiedEdge")]
    public Edge OccupiedEdge
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            EdgeChanged?.Invoke(this);
        }
    }

    public static bool AxisMatch(int pointAxis, int directionAxis) => directionAxis != 0 && directionAxis == pointAxis;

    /// <summary>Whether a move out of the cell, straight or diagonal, crosses the fence.</summary>
    public bool IsBlockingDirection(Point direction)
    {
        var edge = edgePoints[(int)OccupiedEdge];
        return AxisMatch(edge.X, direction.X) || AxisMatch(edge.Y, direction.Y);
    }

    public override void Clone(EdgeBlocker source) => OccupiedEdge = source.OccupiedEdge;
}
