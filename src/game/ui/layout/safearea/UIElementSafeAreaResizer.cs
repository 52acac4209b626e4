namespace CorvaneModules.BriskUi;

/// <summary>Pairs an element with the one that measures the safe area for it; does nothing by itself.</summary>
[Authored]
public class UIElementSafeAreaResizer : Component
{
    public UIElement? targetElement;

    public UIElement? safeAreaSize;
}
