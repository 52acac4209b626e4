/*
 * Looks up the neighbours of a cell along its gravity and decides whether the cell is blocked,
 * part of an endless loop, or about to be filled. The movement rules ask these questions before a
 * piece changes cell. IsGravityCircular and WillBeHitByGravityFromAbove both walk upwards and
 * share the visited set, which each clears first, so neither may be called from inside the other's
 * walk.
 */
namespace Match3.Logic;

// What stands in a cell, and what is on its way there.
public sealed partial class SwapGravitySystem
{
    private readonly HashSet<Cell> visited = [];

    public static Cell? GetAboveCell(Cell cell) => cell.GetGravityNeighbor(up: true)?.Require<Cell>();

    public static bool HasCellAnyElementsWithGravity(Cell cell) =>
        cell.Elements.Exists(element => element.Entity.IsComponentEnabled<Gravity>());

    public static bool HasCellGotASpawner(Cell cell) => cell.FindComponentInCell<Spawner>() is not null;

    public bool BlockedByEdgeBlocker(Cell first, Cell second) =>
        edgeBlockerSystem?.EdgeBlockerExistsBetweenCells(first, second) ?? false;

    /// <summary>
    /// An element blocks its own layer, but an enabled cage blocks whatever the layer, even on a
    /// new entity that would otherwise be ignored.
    /// </summary>
    public bool HasCellAnyBlockingElements(Cell cell, int layer, bool ignoreNewEntities = false)
    {
        foreach (var element in cell.Elements)
        {
            var entity = element.Entity;
            var isIgnored = ignoreNewEntities && EntityTrackerSystem?.WasEntityCreatedThisFrame(entity) == true;
            if ((entity.GetComponent<CellLayer>()?.Layer == layer && !isIgnored) || entity.IsComponentEnabled<Cage>())
                return true;
        }
        return false;
    }

    /// <summary>Whether the cell is fed by a ring of cells, in which a piece would fall for ever.</summary>
    public bool IsGravityCircular(Cell cell)
    {
        if (!cell.Entity.HasComponent<Gravitation>())
            return false;

        visited.Clear();
        for (var next = cell; next is not null; next = GetAboveCell(next))
            if (!visited.Add(next))
                return true;
        return false;
    }

    /// <summary>Whether a spawner or a falling piece will fill the cell anyway.</summary>
    public bool WillBeHitByGravityFromAbove(Cell cell, int layer)
    {
        visited.Clear();
        // A cell met twice ends the walk, so a ring of cells cannot hang it.
        while (!cell.PreventSpawning && visited.Add(cell))
        {
            if (GetAboveCell(cell) is not { } above)
                return true;
            if (above.PreventFall || BlockedByEdgeBlocker(cell, above))
                return false;
            // The nearest blocked cell settles it: if something there has gravity it will come
            // down, otherwise it dams the column.
            if (HasCellAnyBlockingElements(above, layer))
                return HasCellAnyElementsWithGravity(above);
            cell = above;
        }
        return false;
    }

    private static Cell? GetBelowCell(Cell cell) => cell.GetGravityNeighbor(up: false)?.Require<Cell>();
}
