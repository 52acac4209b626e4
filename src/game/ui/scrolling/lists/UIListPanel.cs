namespace CorvaneModules.BriskUi;

/// <summary>
/// A row or a column of cells, each stretched across the panel. Cells are laid end to end from where the list starts,
/// so a cell of another length (a divider among rows) takes its own room without covering its neighbours.
/// </summary>
public class UIListPanel : UIListPanelBase
{
    public override void AddToContent(UIElement element)
    {
        Adopt(element);
        element.autoSizing = FullWidth;
        var horizontal = scrollAxis == ScrollAxis.Horizontal;
        var size = horizontal ? element.Size with { Y = Size.Y } : element.Size with { X = Size.X };
        var half = size / 2;
        // A list that grows downwards puts a cell below the point reached, not above it.
        if (!horizontal && startFromTop)
            half.Y = -half.Y;
        element.Transform.LocalPosition = new Vector3(half, cellZPosition) + elapsed;
        element.SetSizeAndDoLayout(size);
        if (horizontal)
            elapsed.X += size.X + paddingAmount;
        else
            elapsed.Y += (size.Y + paddingAmount) * (startFromTop ? -1 : 1);
    }
}
