using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

/// <summary>A tile of the wardrobe screen.</summary>
public interface IWidget
{
    event Action Pressed;

    UIElement UiElement { get; }

    void Destroy();
}

/// <summary>The base of every tile: its input calls <see cref="Press"/>.</summary>
public abstract class WidgetBase : Component, IWidget
{
    public event Action Pressed = delegate { };

    public UIElement UiElement => Require<UIElement>();

    public void Press() => Pressed();

    public void Destroy() => SceneObject.Destroy();
}

/// <summary>A panel of the wardrobe screen that holds a grid.</summary>
public interface ISelectionWidget
{
    void Show();
    void Hide();
    IGridWidget GetGridWidget();
}
