/*
 * Rebuilds the links between hose segments from their positions on the board. CalculateGroups
 * first records the neighbours and former link of each segment, then wipes the links, renumbers
 * isolated segments, and walks from the start of each group, picking one neighbour at a time until
 * none fits. Links, ids, start marks and saved link positions are written to the segments
 * themselves, and the returned groups read their path from them.
 */
namespace Match3.Logic;

/// <summary>Lays each hose from its start segment through the others of its id, straight on before diagonally.</summary>
public static class RetractableGroupLinker
{
    private const int DiagonalRating = 1;
    private const int StraightRating = 2;

    public static List<RetractableGroup> CalculateGroups(
        List<RetractableBlocker> allBlockers,
        CellLookupSystem cellLookup
    )
    {
        // Must come before the loop below, since SetLink with null erases both LinkTo and the
        // saved position that FindPreviousLink reads.
        var surroundings = allBlockers.ToDictionary(
            blocker => blocker,
            blocker => new Surroundings(FindAllNeighbours(blocker, cellLookup), FindPreviousLink(blocker, cellLookup))
        );
        var highestId = allBlockers.Select(blocker => blocker.GroupId).DefaultIfEmpty().Max();
        foreach (var blocker in allBlockers)
        {
            blocker.LinkFrom = null;
            SetLink(blocker, null);
            // Neighbours of other ids count here too. If the highest id is 7, the first isolated
            // segment gets 8 and the next 9.
            if (!blocker.StartPoint && surroundings[blocker].Neighbours.Count == 0)
                blocker.GroupId = ++highestId;
        }

        List<RetractableGroup> groups = [];
        foreach (var members in allBlockers.GroupBy(blocker => blocker.GroupId))
        {
            var start = FindStartOfGroup([.. members]);
            var end = start;
            // Each pass links one more segment; a null end or a segment outside allBlockers stops
            // the walk. The group is built afterwards because its constructor follows LinkTo.
            // Segments that the walk misses keep their id but are not in the group.
            while (end is not null && surroundings.TryGetValue(end, out var around))
                end = FindNeighborToLink(end, around);
            groups.Add(new RetractableGroup(start));
        }
        return groups;
    }

    private static Point PositionOf(RetractableBlocker blocker) => blocker.Entity.Require<BoardPosition>().Position;

    private static List<RetractableBlocker> FindAllNeighbours(RetractableBlocker blocker, CellLookupSystem cellLookup)
    {
        var cell = cellLookup.TryGetCellAtPosition(PositionOf(blocker));
        return
        [
            .. Point
                .NeighborDirs.Select(direction =>
                    cell?.GetNeighborCell(direction)?.FindComponentInCell<RetractableBlocker>()
                )
                .OfType<RetractableBlocker>(),
        ];
    }

    /// <summary>
    /// LinkTo is not serialized, so a loaded segment relies on the saved coordinates.
    /// </summary>
    private static RetractableBlocker? FindPreviousLink(RetractableBlocker blocker, CellLookupSystem cellLookup) =>
        blocker.LinkTo
        ?? cellLookup
            .TryGetCellAtPosition(new Point(blocker.PreviousLinkX, blocker.PreviousLinkY))
            ?.FindComponentInCell<RetractableBlocker>();

    /// <summary>Leaves exactly one start: the first that is marked, or else the first segment.</summary>
    private static RetractableBlocker FindStartOfGroup(List<RetractableBlocker> members)
    {
        var start = members.Find(member => member.StartPoint) ?? members[0];
        foreach (var member in members)
            member.StartPoint = member == start;
        return start;
    }

    private static RetractableBlocker? FindNeighborToLink(RetractableBlocker blocker, Surroundings around)
    {
        // A candidate that is already linked, or is a start, is passed over, so the path cannot
        // use a segment twice and the walk ends.
        var next = SortNeighboursByRank(blocker, around)
            .Find(candidate =>
                candidate is { LinkFrom: null, LinkTo: null, StartPoint: false }
                && IsConnectionAllowed(blocker, candidate)
            );
        SetLink(blocker, next);
        return next;
    }

    private static void SetLink(RetractableBlocker blocker, RetractableBlocker? next)
    {
        blocker.LinkTo = next;
        next?.LinkFrom = blocker;
        (blocker.PreviousLinkX, blocker.PreviousLinkY) = next is null
            ? (Point)RetractableBlocker.INITIAL_PREVIOUS_VALUE
            : PositionOf(next);
    }

    /// <summary>The way that the hose went before takes the first place if no other is rated higher.</summary>
    private static List<RetractableBlocker> SortNeighboursByRank(RetractableBlocker blocker, Surroundings around)
    {
        // The sort is stable, so equal ratings keep the order of NeighborDirs.
        var ranked = around
            .Neighbours.Where(neighbour => neighbour.GroupId == blocker.GroupId)
            .OrderByDescending(neighbour => RateNeighbour(blocker, neighbour))
            .ToList();
        // A former link to a diagonal neighbour, rated 1, does not displace a straight one, rated
        // 2.
        if (
            around.PreviousLinkTo is { } previous
            && ranked.Contains(previous)
            && RateNeighbour(blocker, previous) == RateNeighbour(blocker, ranked[0])
        )
            ranked[0] = previous;
        return ranked;
    }

    private static int RateNeighbour(RetractableBlocker blocker, RetractableBlocker neighbour) =>
        IsDiagonal(blocker, neighbour) ? DiagonalRating : StraightRating;

    private static bool IsDiagonal(RetractableBlocker a, RetractableBlocker b) =>
        PositionOf(a) - PositionOf(b) is { X: not 0, Y: not 0 };

    /// <summary>A hose does not bend so sharply that the segments before and after the bend lie side by side.</summary>
    private static bool IsConnectionAllowed(RetractableBlocker blocker, RetractableBlocker next)
    {
        // Two straight steps that do not turn back end 2 apart, so only bends with a diagonal step
        // need the test.
        if (blocker.LinkFrom is not { } from || !(IsDiagonal(from, blocker) || IsDiagonal(blocker, next)))
            return true;
        // From (0,0) over (1,1) to (1,0) spans 1 and is refused; going on to (2,1) instead spans 3
        // and is allowed.
        var span = PositionOf(next) - PositionOf(from);
        return Math.Abs(span.X) + Math.Abs(span.Y) > 1;
    }

    private sealed record Surroundings(List<RetractableBlocker> Neighbours, RetractableBlocker? PreviousLinkTo);
}
