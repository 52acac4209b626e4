namespace Match3.Logic;

/// <summary>Strings the posts of each group into one path, grown greedily from its loneliest member.</summary>
public static class ContiguousGroups
{
    private const int MaxLinksPerBlocker = 2;

    public static void SetLinksOnGroups(List<ContiguousBlocker> allBlockers, LevelSimulationBase simulation)
    {
        foreach (var blocker in allBlockers)
            blocker.Link = null;
        foreach (var group in allBlockers.GroupBy(blocker => blocker.GroupId))
            LinkFrom(FindStartOfGroup([.. group], simulation), simulation);
    }

    public static IEnumerable<ContiguousBlocker> GetBlockersInGroup(List<ContiguousBlocker> blockers, int groupId) =>
        blockers.Where(blocker => blocker.GroupId == groupId);

    /// <summary>The first of the members with the fewest neighbours in the group.</summary>
    public static ContiguousBlocker FindStartOfGroup(List<ContiguousBlocker> group, LevelSimulationBase simulation) =>
        group
            .OrderBy(blocker => FindAvailableNeighborsInSameGroup(blocker, simulation, Point.NeighborDirs).Count)
            .First();

    public static List<ContiguousBlocker> FindAvailableNeighborsInSameGroup(
        ContiguousBlocker blocker,
        LevelSimulationBase simulation,
        IEnumerable<Point> dirs
    ) => [.. Neighbors(blocker, simulation, dirs).Where(neighbor => neighbor.GroupId == blocker.GroupId)];

    /// <summary>Finds the group of the first post of any group around this one.</summary>
    public static bool HasNeighborBlockers(ContiguousBlocker blocker, LevelSimulationBase simulation, out int groupId)
    {
        var neighbor = Neighbors(blocker, simulation, Point.NeighborDirs).FirstOrDefault();
        groupId = neighbor?.GroupId ?? 0;
        return neighbor is not null;
    }

    private static IEnumerable<ContiguousBlocker> Neighbors(
        ContiguousBlocker blocker,
        LevelSimulationBase simulation,
        IEnumerable<Point> dirs
    ) =>
        blocker.Entity.GetComponent<BoardPosition>() is { } position
        && simulation.FindCellFromPosition(position.Position) is { } cell
            ? dirs.SelectMany(direction =>
                cell.GetNeighborCell(direction)?.FindComponentsInCell<ContiguousBlocker>() ?? []
            )
            : [];

    private static void LinkFrom(ContiguousBlocker start, LevelSimulationBase simulation)
    {
        Dictionary<ContiguousBlocker, int> numChainsThroughBlocker = [];

        // A path that comes back to its start closes into a ring, and so meets a post that has its link.
        for (var end = start; end.Link is null; )
        {
            var next = FindAvailableNeighborsInSameGroup(end, simulation, Point.NeighborDirs)
                .Find(neighbor =>
                    neighbor.Link != end
                    && (!numChainsThroughBlocker.TryGetValue(neighbor, out var links) || links < MaxLinksPerBlocker)
                );
            if (next is null)
                return;
            end.Link = next;
            numChainsThroughBlocker.IncreaseSafely(end, 1);
            numChainsThroughBlocker.IncreaseSafely(next, 1);
            end = next;
        }
    }
}
