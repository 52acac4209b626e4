using ECS;
using Match3.Logic;

namespace Orvelind.Tools.Levels;

/// <summary>Where the pieces now on the board would come to rest after a blast; what drops in from outside is unknown.</summary>
public sealed class Forecast
{
    private readonly Dictionary<Cell, Entity> occupants = [];

    public Forecast(IEnumerable<Entity> fallingPieces, IEnumerable<Entity> blasted)
    {
        foreach (var piece in fallingPieces)
            if (piece.Require<CellElement>() is { IsMega: false, Cell: { } cell })
                occupants[cell] = piece;

        // Upstream first, so that no gap is moved before it has been closed.
        var gaps = blasted.Select(piece => piece.Require<CellElement>().Cell).OfType<Cell>();
        foreach (var gap in gaps.OrderBy(cell => Upstream(cell).Count()))
            Close(gap);
    }

    /// <summary>The cells that would hold something else.</summary>
    public HashSet<Cell> Stirred { get; } = [];

    /// <summary>The colour groups that would stand in the stirred cells.</summary>
    public IEnumerable<List<(Cell Cell, Entity Block)>> NewGroups()
    {
        HashSet<Cell> seen = [];
        foreach (var start in Stirred)
        {
            if (BlockIn(start) is not { } first || !seen.Add(start))
                continue;
            List<(Cell Cell, Entity Block)> group = [(start, first)];
            for (var i = 0; i < group.Count; i++)
                foreach (var neighbor in group[i].Cell.Neighbors)
                    if (
                        neighbor.Require<Cell>() is var next
                        && BlockIn(next) is { } block
                        && !Colorable.Differ(first, block)
                        && seen.Add(next)
                    )
                        group.Add((next, block));
            if (group.Count > 1)
                yield return group;
        }
    }

    private static IEnumerable<Cell> Upstream(Cell cell)
    {
        while (cell.GetGravityNeighbor(up: true)?.Require<Cell>() is { } above)
            yield return cell = above;
    }

    private Entity? BlockIn(Cell cell) =>
        occupants.TryGetValue(cell, out var piece) && piece.HasComponent<PieceMerger>() ? piece : null;

    private void Close(Cell gap)
    {
        foreach (var above in Upstream(gap))
        {
            if (!occupants.TryGetValue(above, out var piece))
                break;
            occupants[gap] = piece;
            Stirred.Add(gap);
            gap = above;
        }
        occupants.Remove(gap);
        Stirred.Add(gap);
    }
}
