/*
 * Indexes the cells once, in the constructor, and then answers lookups for adjacent cells, for the
 * next cell across a gap and for teleport entrances. Positions are read afresh from the cells at
 * each lookup, so the answers hold only while the cells stay where they were when the grid was
 * built.
 */
using ECS;

namespace Match3.Logic;

/// <summary>A snapshot of the board's shape: its cells by position, by column and by row, and its teleports.</summary>
internal sealed class CellGrid
{
    private readonly Dictionary<Point, Cell> cellsByPosition = [];
    private readonly Dictionary<Point, Cell> entriesByExit = [];
    private readonly Dictionary<int, List<Cell>> columns;
    private readonly Dictionary<int, List<Cell>> rows;

    public CellGrid(IEnumerable<Entity> cellEntities)
    {
        Cells = [.. cellEntities.Select(entity => entity.Require<Cell>())];
        foreach (var cell in Cells)
        {
            if (!cellsByPosition.TryAdd(PositionOf(cell), cell))
                throw new InvalidDataException($"There are two cells at {PositionOf(cell)}.");
            // Entries are keyed by the exit's position, so each exit can have only one entrance.
            if (CellNeighborSystem.TryFindTelport(cell) is { } teleport && !entriesByExit.TryAdd(teleport.Target, cell))
                throw new InvalidDataException($"Two teleports lead to {teleport.Target}.");
        }
        columns = Lines(point => point.X, point => point.Y);
        rows = Lines(point => point.Y, point => point.X);
    }

    public Cell[] Cells { get; }

    /// <summary>
    /// Null where the board has a gap or ends.
    /// </summary>
    public Cell? Adjacent(Cell cell, Point direction) =>
        cellsByPosition.GetValueOrDefault(PositionOf(cell) + direction);

    /// <summary>The next cell of the same column or row, however wide the gap to it.</summary>
    public Cell? NextInLine(Cell cell, Point direction)
    {
        // In a column with cells at y 0, 1 and 4, going up from 1 moves from index 1 to 2 and
        // finds y 4; going down from 0 gives index -1 and so null. A direction with any vertical
        // part follows the column.
        var position = PositionOf(cell);
        var (line, step) = direction.Y != 0 ? (columns[position.X], direction.Y) : (rows[position.Y], direction.X);
        return line.ElementAtOrDefault(line.IndexOf(cell) + Math.Sign(step));
    }

    /// <summary>The cell whose teleport leads here.</summary>
    public Cell? TeleportInto(Cell exit) => entriesByExit.GetValueOrDefault(PositionOf(exit));

    private static Point PositionOf(Cell cell) => cell.Entity.Require<BoardPosition>().Position;

    /// <summary>
    /// Sorting comes before grouping because groups keep the order of their source, which leaves
    /// each line ascending for NextInLine.
    /// </summary>
    private Dictionary<int, List<Cell>> Lines(Func<Point, int> across, Func<Point, int> along) =>
        Cells
            .OrderBy(cell => along(PositionOf(cell)))
            .GroupBy(cell => across(PositionOf(cell)))
            .ToDictionary(line => line.Key, line => line.ToList());
}
