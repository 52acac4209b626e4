namespace CorvaneModules.BriskUi;

/// <summary>Fills rows with the active children in their own order, starting from any side or centred.</summary>
[Authored]
public class UIAdvancedFlowLayout : UILayout
{
    /// <summary>The side at which a row starts.</summary>
    public enum HorizontalFlowAlignment
    {
        Left,
        Center,
        Right,
    }

    /// <summary>The side at which the first row lies.</summary>
    public enum VerticalFlowAlignment
    {
        Top,
        Center,
        Bottom,
    }

    public HorizontalFlowAlignment HorizontalAlignment;

    public VerticalFlowAlignment VerticalAlignment;

    public float HorizontalSpacing;

    public float VertialSpacing;

    public Vector2 LayoutPadding;

    /// <summary>Lines the children of a row up by their middles instead of by their edges.</summary>
    public bool CenterInRow;

    public override void Layout()
    {
        var children = GetChildElements(QueryFlags.NoDisabled);
        var area = this.GetElementSize();
        var inner = area - 2 * LayoutPadding;
        var direction = new Vector2(
            HorizontalAlignment == HorizontalFlowAlignment.Right ? -1 : 1,
            VerticalAlignment == VerticalFlowAlignment.Bottom ? 1 : -1
        );

        // How far the flow has come from its starting corner, whichever way it runs.
        var travelled = Vector2.Zero;
        var rowHeight = 0f;
        var rowStart = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var size = children[i].Size;
            var oversized = i == rowStart && size.X > area.X;
            if (i > rowStart && travelled.X + size.X > inner.X)
                EndRow(i, centre: true);
            children[i].LocalPosition = direction * (travelled + (size - inner) / 2);
            travelled.X += size.X + HorizontalSpacing;
            rowHeight = Math.Max(rowHeight, size.Y);
            if (oversized)
                EndRow(i + 1, centre: false);
        }

        var contentHeight = travelled.Y + rowHeight;
        EndRow(children.Count, centre: true);
        if (VerticalAlignment != VerticalFlowAlignment.Center)
            return;
        foreach (var child in children)
            child.LocalPosition -= new Vector2(0, (inner.Y - contentHeight) / 2);

        void EndRow(int end, bool centre)
        {
            if (centre && HorizontalAlignment == HorizontalFlowAlignment.Center)
            {
                for (var i = rowStart; i < end; i++)
                    children[i].LocalPosition += new Vector2((inner.X - travelled.X + HorizontalSpacing) / 2, 0);
            }
            for (var i = rowStart; i < end && CenterInRow; i++)
                children[i].LocalPosition += new Vector2(0, direction.Y * (rowHeight - children[i].Size.Y) / 2);
            travelled = new Vector2(0, travelled.Y + rowHeight + VertialSpacing);
            rowHeight = 0;
            rowStart = end;
        }
    }
}
