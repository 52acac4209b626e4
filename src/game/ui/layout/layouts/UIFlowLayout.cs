/*
 * Walks the children with a cursor at the top left corner of the next free place, measured from
 * the element's centre. A child that would cross the right edge closes the row, which shifts the
 * row's children if centring is on and moves the cursor down.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Fills rows from the top left with the active children, in the order of their names.</summary>
[Authored]
public class UIFlowLayout : UILayout
{
    private const int MaxSteps = 100;

    public bool center;

    public bool centerY;

    /// <summary>x goes before each child, y between rows.</summary>
    public Vector2 padding;

    public override void Layout()
    {
        var children = GetChildElements(QueryFlags.SortByName | QueryFlags.NoDisabled);
        var area = this.GetElementSize();
        var cursor = new Vector2(padding.X - area.X / 2, area.Y / 2);
        var rowHeight = 0f;
        var rowStart = 0;
        var next = 0;
        for (var step = 0; step < MaxSteps && next < children.Count; step++)
        {
            var size = children[next].Size;
            // The first child of a row is placed even if it is too wide, as a fresh row would
            // offer no more room.
            if (next > rowStart && cursor.X + size.X > area.X / 2)
            {
                EndRow();
                continue;
            }
            children[next++].LocalPosition = cursor + new Vector2(size.X, -size.Y) / 2;
            rowHeight = Math.Max(rowHeight, size.Y);
            cursor.X += size.X + padding.X;
            if (next == children.Count)
                EndRow();
        }

        void EndRow()
        {
            for (; rowStart < next; rowStart++)
            {
                var child = children[rowStart];
                // The cursor already includes padding on both sides of the row: with width 100,
                // padding 10 and one child of 40 it stands at 10, so the child moves by 20, to the
                // middle.
                child.LocalPosition += new Vector2(
                    center ? (area.X / 2 - cursor.X) / 2 : 0,
                    centerY ? (child.Size.Y - area.Y) / 2 : 0
                );
            }
            cursor = new Vector2(padding.X - area.X / 2, cursor.Y - rowHeight - padding.Y);
        }
    }
}
