using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>The widget on the aftermath view; its button calls <see cref="Press"/>.</summary>
public abstract class FeaturedPlacementWidgetBase : Component, IFeaturedPlacementWidget
{
    public event Action Pressed = delegate { };

    public void Press(UIEvent e) => Pressed();

    public abstract void Initialize();

    public abstract IEnumerator AnimateIn();

    public abstract IEnumerator AnimateOut();
}
