/*
 * Holds the tab set's authored settings and passes its resizing and closing on as events.
 * TabSetWidgetController listens to both: it refits the shown content on the one and tears buttons
 * and contents down on the other.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamTabs;

/// <summary>The tab set's template component: which tabs it lists, which it opens on, and where contents go.</summary>
[Authored]
public sealed class TabSetWidget : ExtensibleVisual<ITabSetWidgetExtension>, ITabSetWidget
{
    public UIElement contentParent = null!;

    public List<string> contentIdentifiers = [];

    public string defaultContentIdentifier = "";

    [NotAuthored]
    private UIElement? element;

    public event Action WidgetResized = delegate { };
    public event Action WillBeClosed = delegate { };

    public UIElement UIElement => element ??= Require<UIElement>();

    public UIElement ContentParent => contentParent;

    public List<string> GetContentIdentifiers() => contentIdentifiers;

    public string GetDefaultContentIdentifier() => defaultContentIdentifier;

    public void Close()
    {
        // Listeners run before the destruction, so the controller can still hide and destroy its
        // contents in order.
        WillBeClosed();
        SceneObject.Destroy();
    }

    public void SetParent(Transform parent)
    {
        Transform.SetParent(parent, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }

    public void SetLayer(int layer) => SceneObject.SetLayerRecursively(layer);

    public void SetSize(Vector2 size)
    {
        // The layout is done before the event, because listeners then read the content parent's
        // size.
        UIElement.SetSizeAndDoLayout(size);
        WidgetResized();
    }

    /// <summary>
    /// Does nothing when the tab set has no extension.
    /// </summary>
    public void LayoutButtons(List<ITabButton> buttons) => Extension?.LayoutButtons(buttons);
}
