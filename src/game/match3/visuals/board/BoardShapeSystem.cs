/*
 * Keeps the set of points that hold a cell, following logic entities as they come and go, and sets
 * isDirty when the set changes. Derived systems call RebuildIfDirty from their own step, so many
 * changes between two steps cost one Rebuild.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>A system that draws something from the set of the board's cells, and again whenever that changes.</summary>
public abstract class BoardShapeSystem : VisualSystem
{
    /// <summary>Clockwise from the right; the index is also the bit in an edge's mask.</summary>
    protected static readonly Point[] directions =
    [
        new(1, 0),
        new(1, -1),
        new(0, -1),
        new(-1, -1),
        new(-1, 0),
        new(-1, 1),
        new(0, 1),
        new(1, 1),
    ];

    protected readonly HashSet<Point> cellPoints = [];
    protected bool isDirty;

    /// <summary>
    /// Adding the length handles negatives, whose remainder is negative in C#: -1 becomes 7, and 9
    /// becomes 1.
    /// </summary>
    public static int GetNormalizeDirection(int direction) =>
        (direction % directions.Length + directions.Length) % directions.Length;

    public static Point GetPositionFromDirection(Point p, int direction) =>
        p + directions[GetNormalizeDirection(direction)];

    public bool IsTileAtPosition(Point p) => cellPoints.Contains(p);

    public bool IsTileAtDirection(Point p, int direction) => IsTileAtPosition(GetPositionFromDirection(p, direction));

    protected abstract void Rebuild();

    protected void RebuildIfDirty()
    {
        if (!isDirty)
            return;
        // Cleared first, so a change flagged during Rebuild is kept for the next call.
        isDirty = false;
        Rebuild();
    }

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<Cell>();

    protected override void LogicEntityAdded(Entity logicEntity) =>
        isDirty |= cellPoints.Add(logicEntity.Require<BoardPosition>().Position);

    /// <summary>
    /// The entity must still have the position it was added with, or its old point stays in the
    /// set.
    /// </summary>
    protected override void LogicEntityRemoved(Entity logicEntity) =>
        isDirty |= cellPoints.Remove(logicEntity.Require<BoardPosition>().Position);
}
