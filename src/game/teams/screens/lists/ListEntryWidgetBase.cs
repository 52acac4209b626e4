/*
 * Gives row templates the parts that rows share: the press event, the layout element and the
 * removal from the scene.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsUILists;

/// <summary>The base of every row template's component.</summary>
public abstract class ListEntryWidgetBase<T> : Component, IListEntryWidget<T>
{
    private UIElement? element;

    public event Action EntryPressed = delegate { };

    /// <summary>
    /// Looked up on first use and kept, as the list reads it at every data update.
    /// </summary>
    public UIElement UIElement => element ??= Require<UIElement>();

    public Transform transform => Transform;

    public abstract void Initialize(T data);

    public abstract void UpdateEntry(T data, int listIndex);

    public abstract void Emphasize();

    public abstract void DeEmphasize();

    public void Destroy() => SceneObject.Destroy();

    /// <summary>Bound to the row template's press.</summary>
    public void OnEntryPressed() => EntryPressed();
}
