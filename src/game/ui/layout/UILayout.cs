namespace CorvaneModules.BriskUi;

/// <summary>Places the children of the element on its object by a rule of its own, instead of by their anchors.</summary>
public abstract class UILayout : Component
{
    /// <summary>Which children a layout takes, and in what order.</summary>
    [Flags]
    public enum QueryFlags
    {
        None = 0,
        SortByName = 1,
        NoDisabled = 2,
    }

    public abstract void Layout();

    public virtual List<UIElement> GetChildElements(QueryFlags flags)
    {
        var elements = Transform
            .Children.Where(child => !flags.HasFlag(QueryFlags.NoDisabled) || child.SceneObject.ActiveInHierarchy)
            .Select(child => child.SceneObject.Get<UIElement>())
            .OfType<UIElement>();
        return flags.HasFlag(QueryFlags.SortByName)
            ? [.. elements.OrderBy(element => element.SceneObject.Name, StringComparer.InvariantCulture)]
            : [.. elements];
    }
}
