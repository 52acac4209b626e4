/*
 * Divides the element's height into equal rows, one per enabled child or more if minRows asks for
 * it, and centres each child in its row. Children may be capped below the size of their cell.
 */
using CorvaneModules.BriskUi;

namespace Moravel.SideButtonsLayout;

/// <summary>Arranges side buttons in one column of equal rows.</summary>
[Authored]
public sealed class SideButtonsLayout : UILayout
{
    public bool sortByName = true;

    /// <summary>Uses Max Element Size to calculate</summary>
    public bool dynamicMinNumberOfRows;

    public int minRows = 1;

    /// <summary>0 on an axis means no cap.</summary>
    public Vector2 maxElementSize;

    public List<UIElement> GetSortedChildren() =>
        GetChildElements(QueryFlags.NoDisabled | (sortByName ? QueryFlags.SortByName : QueryFlags.None));

    public override void Layout()
    {
        var children = GetSortedChildren();
        var size = this.GetElementSize();
        // Overwrites minRows on each layout. A height of 500 with a cap of 120 gives 5 rows of
        // 100, so a row does not exceed the cap.
        if (dynamicMinNumberOfRows && maxElementSize.Y != 0)
            minRows = (int)MathF.Ceiling(size.Y / maxElementSize.Y);
        // At least one row, so that an empty column does not divide by zero.
        var rows = Math.Max(Math.Max(children.Count, 1), minRows);
        var cell = new Vector2(size.X, size.Y / rows);
        var rects = UIUtility.GetRectsForGridLayout(Vector3.Zero, cell, rows, 1, centerAligned: true);
        for (var i = 0; i < children.Count && i < rects.Count; i++)
        {
            var rect = rects[i];
            children[i].Size = new Vector2(
                maxElementSize.X > 0 ? Math.Min(rect.Size.X, maxElementSize.X) : rect.Size.X,
                maxElementSize.Y > 0 ? Math.Min(rect.Size.Y, maxElementSize.Y) : rect.Size.Y
            );
            children[i].LocalPosition = rect.Center;
        }
    }
}
