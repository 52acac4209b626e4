namespace CorvaneModules.BriskUi;

/// <summary>
/// Reads on other threads, while a view is readied, what making and showing it reads by reflection the first time: the
/// properties that its instantiators set on their copies, and the methods of its components that the view's messages
/// reach. The frame that showed level 30's start view spent 6 to 9 ms of its own on them.
/// </summary>
public static class ViewReflection
{
    private static readonly string[] Messages =
    [
        ViewMessages.WillAppear,
        ViewMessages.DidAppear,
        ViewMessages.GotFocus,
        UIElement.SizeChangedMessage,
    ];

    /// <summary>Starts reading for the view of that template, its instantiators' templates included.</summary>
    public static void ReadAhead(SceneObject template)
    {
        HashSet<Type> components = [];
        HashSet<Type> copied = [];
        Collect(template, components, copied, []);
        InstantiatorBase.ReadOverridesAhead(copied);
        Orvelind.Engine.Messages.FindAhead(components, Messages);
    }

    // Every class in the tree, and those at the top of the copies that its instantiators make, whose properties they set.
    private static void Collect(
        SceneObject tree,
        HashSet<Type> components,
        HashSet<Type> copied,
        HashSet<SceneObject> visited
    )
    {
        foreach (var component in tree.GetAllInChildren<Component>(includeInactive: true))
        {
            components.Add(component.GetType());
            if (component is not InstantiatorBase instantiator || instantiator.GetTemplate() is not { } instanced)
                continue;
            if (!visited.Add(instanced))
                continue;
            foreach (var top in instanced.Components)
                copied.Add(top.GetType());
            Collect(instanced, components, copied, visited);
        }
    }
}
