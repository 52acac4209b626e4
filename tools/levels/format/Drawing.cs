using Match3.Logic;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Levels;

/// <summary>A grid of characters, top row first, whose squares are named as in a spreadsheet: a1 is the top left.</summary>
public sealed class Drawing
{
    public const char Hole = '_';

    private readonly string[] rows;
    private readonly Location at;

    public Drawing(Node node)
    {
        at = node.At;
        rows = node.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (rows.Length == 0)
            throw at.Error("the grid is empty");
        if (Array.FindIndex(rows, row => row.Length != Width) is >= 0 and var ragged)
            throw LineOf(new Point(0, Height - 1 - ragged)).Error($"this row is not {Width} wide, as the first is");
    }

    public int Width => rows[0].Length;

    public int Height => rows.Length;

    /// <summary>The squares that are no holes, from the bottom left.</summary>
    public IEnumerable<Point> Points =>
        from y in Enumerable.Range(0, Height)
        from x in Enumerable.Range(0, Width)
        where this[new Point(x, y)] != Hole
        select new Point(x, y);

    public char this[Point point] =>
        point.X >= 0 && point.X < Width && point.Y >= 0 && point.Y < Height
            ? rows[Height - 1 - point.Y][point.X]
            : Hole;

    /// <summary>The squares that can be reached from one by straight steps over those that belong.</summary>
    public static List<Point> Flood(Point start, Predicate<Point> belongs)
    {
        List<Point> reached = [start];
        for (var i = 0; i < reached.Count; i++)
            foreach (var step in (Point[])[Point.Right, Point.Left, Point.Up, Point.Down])
                if (reached[i] + step is var next && !reached.Contains(next) && belongs(next))
                    reached.Add(next);
        return reached;
    }

    public Location LineOf(Point point) => at with { Line = at.Line + Height - point.Y };

    public Point Square(string name, Location usedAt) =>
        name is [var column, .. var row]
        && int.TryParse(row, out var number)
        && new Point(column - 'a', Height - number) is var point
        && this[point] != Hole
            ? point
            : throw usedAt.Error($"'{name}' is no cell of the board; the top left is a1");
}
