namespace CorvaneModules.RuntimeTools;

/// <summary>Says where in the scene a component is.</summary>
public static class SceneObjectHierarchy
{
    /// <summary>The names from the root down to the component's own object, joined with slashes.</summary>
    public static string GetPathFromComponent(Component component)
    {
        var names = new Stack<string>();
        for (var node = component.Transform; node is not null; node = node.Parent)
            names.Push(node.SceneObject.Name);
        return string.Join('/', names);
    }
}
