/*
 * Gives each piece its own slot within the cell's width by moving a part of its look. Each aligner
 * watches the cell its piece is in and places only that piece, again whenever an element joins the
 * cell or the piece changes cells.
 */
using CorvaneModules.BriskUi;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Spreads pieces that share a cell and a layer side by side.</summary>
public sealed class VisualCellElementAligner : VisualComponent<CellElement>
{
    /// <summary>The width that the pieces share.</summary>
    [Authored]
    public UIElement area = null!;

    /// <summary>The part of the look that is moved.</summary>
    [Authored]
    public UIElement alignArea = null!;

    private CellElement component = null!;
    private Cell? watched;

    protected override void OnCreated(CellElement component)
    {
        this.component = component;
        component.CellChangedWithOld += ComponentOnCellChangedWithOld;
        Watch(component.Cell);
    }

    protected override void OnDestroyed()
    {
        component.CellChangedWithOld -= ComponentOnCellChangedWithOld;
        Watch(null);
    }

    private static int? LayerOf(CellElement element) => element.Entity.GetComponent<CellLayer>()?.Layer;

    private void ComponentOnCellChangedWithOld(CellElement element, Cell? oldCell, Cell? newCell) => Watch(newCell);

    private void Watch(Cell? cell)
    {
        // Leaves the old cell first, so that one cell at most is watched; null only stops the
        // watching.
        watched?.ElementAdded -= AlignCellElement;
        watched = cell;
        if (cell is null)
            return;
        cell.ElementAdded += AlignCellElement;
        AlignCellElement(component);
    }

    private void AlignCellElement(CellElement added)
    {
        if (component.Cell is not { } cell)
            return;
        var index = FindAlignmentIndex(cell, out var count);
        // The centre of the slot, measured from the middle: with width 90 and three pieces, x is
        // -30, 0 and 30. A lone piece gets 0.
        var x = area.Size.X * ((index + 0.5f) / Math.Max(count, 1) - 0.5f);
        alignArea.Transform.Position = area.Transform.TransformPoint(new Vector3(x, 0, 0));
        // The entity's own position is unchanged, so ComparePlaces needs this to order pieces in
        // one cell.
        visualEntity.GetComponent<Renderable>()?.SortingOrder = index;
    }

    private int FindAlignmentIndex(Cell cell, out int count)
    {
        var index = count = 0;
        foreach (var element in cell.Elements)
        {
            if (element == component)
                index = count;
            // A piece without a layer matches nothing, which leaves index and count at 0 and the
            // piece centred.
            if (LayerOf(element) is { } layer && layer == LayerOf(component))
                count++;
        }
        return index;
    }
}
