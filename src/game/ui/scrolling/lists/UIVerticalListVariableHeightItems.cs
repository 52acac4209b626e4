namespace CorvaneModules.BriskUi;

/// <summary>A column of cells that each have their own height.</summary>
public class UIVerticalListVariableHeightItems : UIListPanelBase
{
    public override void AddToContent(UIElement element) => AddToContent(element, doLayout: true);

    /// <param name="element">The cell.</param>
    /// <param name="doLayout">Whether to stretch it to the panel's width first.</param>
    public void AddToContent(UIElement element, bool doLayout)
    {
        Adopt(element);
        element.autoSizing = FullWidth;
        if (doLayout)
            element.SetSizeAndDoLayout(element.Size with { X = Size.X });
        var (half, direction) = (element.Size / 2, startFromTop ? -1 : 1);
        element.Transform.LocalPosition = new Vector3(half.X, elapsed.Y + direction * half.Y, cellZPosition);
        elapsed.Y += direction * (element.Size.Y + paddingAmount);
    }
}
