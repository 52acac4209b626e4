/*
 * Builds groups in two passes, then has each work out its corners. Pieces that touch one of their
 * id share a group by id, even across separate clusters; the rest wait for the second pass.
 */
namespace Match3.Logic;

/// <summary>Sorts lock pieces into locks by their id; a piece that touches none of its id is a lock of its own.</summary>
public static class LockAndKeyGroupLinker
{
    public static List<LockAndKeyGroup> CalculateGroups(List<LockAndKey> components, CellLookupSystem cellLookup)
    {
        List<LockAndKeyGroup> groups = [];
        List<LockAndKey> loners = [];
        foreach (var piece in components)
        {
            if (!HasPartner(piece, cellLookup))
                loners.Add(piece);
            else if (groups.Find(group => group.GroupId == piece.GroupId) is { } known)
                known.Add(piece);
            else
                groups.Add(new LockAndKeyGroup(piece));
        }
        foreach (var loner in loners)
        {
            // The ids of the touching pieces are all known by now. With 4 as the highest, a loner
            // whose id is taken gets 5 and the next 6, as the maximum is taken anew.
            if (groups.Exists(group => group.GroupId == loner.GroupId))
                loner.GroupId = components.Max(piece => piece.GroupId) + 1;
            groups.Add(new LockAndKeyGroup(loner));
        }
        groups.ForEach(group => group.CalculateGroup());
        return groups;
    }

    private static bool HasPartner(LockAndKey piece, CellLookupSystem cellLookup)
    {
        var position = piece.Entity.Require<BoardPosition>().Position;
        return Point
            .NeighborDirs.SelectMany(direction =>
                cellLookup.TryGetCellAtPosition(position + direction)?.FindComponentsInCell<LockAndKey>() ?? []
            )
            .Any(neighbor => neighbor.GroupId == piece.GroupId);
    }
}
