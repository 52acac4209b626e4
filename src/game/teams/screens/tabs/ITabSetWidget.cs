using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamTabs;

/// <summary>A set of tabs named by identifiers: its buttons and the area where the chosen tab's content shows.</summary>
public interface ITabSetWidget
{
    event Action WidgetResized;
    event Action WillBeClosed;

    UIElement ContentParent { get; }

    /// <summary>The template's own list, in the order of the buttons.</summary>
    List<string> GetContentIdentifiers();

    /// <summary>May be empty.</summary>
    string GetDefaultContentIdentifier();

    /// <summary>Tells its listeners, then destroys the tab set.</summary>
    void Close();

    void SetParent(Transform parent);

    void SetLayer(int layer);

    void SetSize(Vector2 size);

    void LayoutButtons(List<ITabButton> buttons);
}
