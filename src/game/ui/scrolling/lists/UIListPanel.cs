namespace CorvaneModules.BriskUi;

/// <summary>A row or a column of cells of one size, each stretched across the panel.</summary>
public class UIListPanel : UIListPanelBase
{
    public override void AddToContent(UIElement element)
    {
        Adopt(element);
        element.autoSizing = FullWidth;
        var horizontal = scrollAxis == ScrollAxis.Horizontal;
        var size = horizontal ? element.Size with { Y = Size.Y } : element.Size with { X = Size.X };
        element.Transform.LocalPosition = new Vector3(size / 2, cellZPosition) + elapsed;
        element.SetSizeAndDoLayout(size);
        if (horizontal)
            elapsed.X += size.X + paddingAmount;
        else
            elapsed.Y += (size.Y + paddingAmount) * (startFromTop ? -1 : 1);
    }
}
