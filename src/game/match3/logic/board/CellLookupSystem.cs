/*
 * Keeps a map from board point to cell, filled and emptied as cell entities come and go. A cell
 * needs its final position before it is added, because the map does not follow later moves.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Finds the cell at a board point.</summary>
public sealed class CellLookupSystem : ECS.System
{
    private readonly Dictionary<Point, Cell> positionToCells = [];

    public Cell? TryGetCellAtPosition(Point point) => positionToCells.TryGetValue(point, out var cell) ? cell : null;

    /// <summary>
    /// Null both for a missing cell and for one outside the active region.
    /// </summary>
    public Cell? TryGetCellInActiveRegion(Point point) =>
        TryGetCellAtPosition(point) is { } cell && cell.IsInActiveRegion() ? cell : null;

    protected override void SetComponentTypes(ComponentList components) => components.Add<Cell>().Add<BoardPosition>();

    protected override void EntityAdded(Entity entity)
    {
        var position = entity.Require<BoardPosition>().Position;
        if (!positionToCells.TryAdd(position, entity.Require<Cell>()))
            throw new InvalidDataException($"There are two cells at {position}.");
    }

    /// <summary>
    /// Removes by the present position, which must still be the one that the cell was added with.
    /// </summary>
    protected override void EntityRemoved(Entity entity) =>
        positionToCells.Remove(entity.Require<BoardPosition>().Position);
}
