/*
 * Builds the elements of a level from its drawings, looking each symbol up in the legend. The
 * constructor does all the work in a fixed order: a plain cell for every square that is no hole,
 * the pieces of the main drawing, those of the drawings over it, the teleports, a check that no
 * cell stayed empty, and last the group numbers. Lay reads a drawing and Place puts down one
 * piece. Any mistake in the drawings throws an error that points to its line.
 */
using ECS;
using Match3.Logic;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Levels;

/// <summary>Turns a level's drawings into its cells and the pieces in them.</summary>
public sealed class BoardLayout
{
    private const string CellId = "Cell";
    private const string GroupKey = "gid";
    private const char NothingOver = '.';

    private static readonly string[] Grouped =
    [
        nameof(ContiguousBlocker),
        nameof(RetractableBlocker),
        nameof(LockAndKey),
    ];

    private readonly IReadOnlyDictionary<string, EntityTemplate> kinds;
    private readonly IReadOnlyDictionary<char, List<PieceSpec>> legend;
    private readonly OrderedDictionary<Point, PieceSpec> cells = [];
    private readonly List<(Point Position, PieceSpec Piece)> pieces = [];
    /// <summary>
    /// The squares taken by a piece on layer 0, of which each can hold one.
    /// </summary>
    private readonly HashSet<Point> filled = [];

    public BoardLayout(
        Node level,
        IReadOnlyDictionary<char, List<PieceSpec>> legend,
        IReadOnlyDictionary<string, EntityTemplate> kinds
    )
    {
        (this.legend, this.kinds) = (legend, kinds);
        Board = new Drawing(level.Require("board"));
        // The cells have to exist before Lay runs, since it takes a square without one for a hole.
        // A cell from the legend later replaces the plain one.
        foreach (var point in Board.Points)
            cells[point] = Plain(CellId);

        Lay(Board, Board.Points);
        foreach (var node in level["over"]?.Items ?? [])
        {
            var over = new Drawing(node);
            if ((over.Width, over.Height) != (Board.Width, Board.Height))
                throw node.At.Error("this grid is not of the board's size");
            Lay(over, over.Points.Where(point => over[point] != NothingOver));
        }
        foreach (var teleport in level["teleports"]?.Entries ?? [])
            AddTeleport(teleport);

        foreach (var point in cells.Keys.Where(point => !filled.Contains(point)))
            throw Board.LineOf(point).Error($"the cell with '{Board[point]}' has no piece in it");
        // Numbering comes last because it needs every piece in place to see which ones touch.
        foreach (var component in Grouped)
            NumberGroups(component);
    }

    public Drawing Board { get; }

    public IEnumerable<PieceSpec> Pieces => pieces.Select(placed => placed.Piece);

    /// <summary>
    /// Cells come before the pieces that lie in them.
    /// </summary>
    public IEnumerable<Level.Element> Elements =>
        cells.Select(cell => cell.Value.At(cell.Key)).Concat(pieces.Select(placed => placed.Piece.At(placed.Position)));

    private PieceSpec Plain(string id) => new(id, kinds[id], []);

    private void Lay(Drawing drawing, IEnumerable<Point> points)
    {
        HashSet<Point> covered = [];
        // The filter is evaluated as the loop advances, so it sees what Place has just covered. A
        // piece of 2 by 2 drawn as four equal symbols is placed at the first, its bottom left, and
        // the other three are skipped.
        foreach (var point in points.Where(point => !covered.Contains(point)))
        {
            var at = drawing.LineOf(point);
            if (!legend.TryGetValue(drawing[point], out var stack))
                throw at.Error($"'{drawing[point]}' is not in the legend");
            // This concerns the upper drawings, as the board's own points are never holes.
            if (!cells.ContainsKey(point))
                throw at.Error($"'{drawing[point]}' lies over a hole");

            foreach (var piece in stack)
                if (piece.Id == CellId)
                    cells[point] = piece;
                else
                    covered.UnionWith(Place(piece, point, drawing));
        }
    }

    // A large piece is drawn with its symbol in every cell that it covers.
    private List<Point> Place(PieceSpec piece, Point corner, Drawing drawing)
    {
        var at = drawing.LineOf(corner);
        var size = piece.Template.GetLogicComponent<CellElement>()?.Size ?? throw at.Error($"a {piece.Id} is no piece");
        List<Point> area =
        [
            .. from x in Enumerable.Range(0, size.X)
            from y in Enumerable.Range(0, size.Y)
            select corner + new Point(x, y),
        ];
        // Squares outside the drawing read as holes, so a piece that sticks out over the edge
        // fails here too.
        if (area.Exists(point => drawing[point] != drawing[corner]))
            throw at.Error($"a {piece.Id} has to be drawn {size.X} wide and {size.Y} high");
        // Pieces on other layers skip the second test and leave the square unfilled, so they
        // neither clash nor count as the piece that each cell needs.
        if (piece.Template.GetLogicComponent<CellLayer>() is { Layer: 0 } && !area.TrueForAll(filled.Add))
            throw at.Error($"the {piece.Id} shares a cell with another piece");
        // NumberGroups writes a group number into each placed piece, so pieces from one legend
        // entry must not share their values.
        pieces.Add((corner, piece.Copy()));
        return area;
    }

    /// <summary>
    /// The key names the square that the teleport stands on and the value its target. It is added
    /// without Place, so it does not fill its cell.
    /// </summary>
    private void AddTeleport(Entry entry)
    {
        var teleport = Plain(nameof(Teleport));
        teleport.ValuesOf(nameof(Teleport))["target"] = EntitySerializer.ObjectToHashtable(
            Board.Square(entry.Value.Text, entry.At)
        );
        pieces.Add((Board.Square(entry.Key, entry.At), teleport));
    }

    // Pieces that touch form one string, hose or lock, unless the legend gives them different ids or colours.
    private void NumberGroups(string component)
    {
        var open = pieces
            .Where(placed => placed.Piece.Template.HasComponentName(component))
            .ToDictionary(placed => placed.Position, placed => placed.Piece);
        // Values that are absent on both pieces compare as equal, so pieces without an id or
        // colour in the legend join up.
        string Mark(PieceSpec piece) =>
            $"{piece.Find(component, GroupKey)}/{piece.Find(nameof(Colorable), nameof(Colorable.Color))}";

        // Numbers start at 0 for each component. Three touching pieces with the same mark all get
        // 0, and a fourth that stands apart gets 1.
        for (var id = 0; open.Count > 0; id++)
        {
            var (start, first) = open.First();
            // Flood returns the finished group before any number is written. Mark reads the same
            // key that the loop below overwrites, so mixing the two steps would split groups.
            var group = Drawing.Flood(
                start,
                point => open.TryGetValue(point, out var other) && Mark(other) == Mark(first)
            );
            foreach (var point in group)
            {
                open[point].ValuesOf(component)[GroupKey] = id;
                // Removing numbered pieces ends the outer loop and keeps later floods from
                // reaching them.
                open.Remove(point);
            }
        }
    }
}
