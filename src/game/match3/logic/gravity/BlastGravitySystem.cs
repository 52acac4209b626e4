/*
 * Supplies the single fall step that GravitySystemBase asks of each element once per update.
 * ApplyGravity checks the cell below every column of the piece before it assigns a new cell, so a
 * refused move changes nothing.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Moves a piece along its cell's down link when the cells below its whole width are free on its layer.</summary>
public sealed class BlastGravitySystem : GravitySystemBase
{
    public static bool HasCellAnyElementsWithLayer(Cell cell, int layer)
    {
        // A LayerBlocker fills the cell for every layer, but counts only on an element that also
        // has a CellLayer.
        foreach (var element in cell.Elements)
            if (
                element.Entity.GetComponent<CellLayer>() is { } taken
                && (taken.Layer == layer || element.Entity.HasComponent<LayerBlocker>())
            )
                return true;
        return false;
    }

    public override bool ApplyGravity(Entity entity)
    {
        var element = entity.Require<CellElement>();
        var layer = entity.Require<CellLayer>().Layer;
        Cell? destination = null;
        element.BeginIterateHorizontal();
        while (element.IterateHorizontal() is { } cell)
        {
            var below = cell.GetGravityNeighbor(up: false)?.GetComponent<Cell>();
            if (below is null || HasCellAnyElementsWithLayer(below, layer))
                return false;
            // The first column visited sets the destination; later columns can only veto the move.
            destination ??= below;
        }
        if (destination is null)
            return false;
        element.Cell = destination;
        return true;
    }
}
