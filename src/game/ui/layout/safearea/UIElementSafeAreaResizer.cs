namespace CorvaneModules.BriskUi;

/// <summary>Pairs an element with the one that measures the safe area for it; does nothing by itself.</summary>
public class UIElementSafeAreaResizer : Component
{
    [Authored]
    public UIElement? targetElement;

    [Authored]
    public UIElement? safeAreaSize;
}
