using Orvelind.Engine.Pooling;

namespace Orvelind.Engine;

/// <summary>A node of the scene: a transform and the components that give it behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    // Replaced rather than changed, so that callbacks may add and remove components while the old array is walked.
    private Component[] components = [];

    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, parent, isTemplate: parent?.SceneObject.IsTemplate ?? false, active: true) { }

    internal SceneObject(string name, Transform? parent, bool isTemplate, bool active)
    {
        Name = name;
        IsTemplate = isTemplate;
        ActiveSelf = active;
        RootLink = new(this);
        Transform = new Transform(this, parent);
        ActiveInHierarchy = ShouldBeActive;
    }

    public Transform Transform { get; }

    /// <summary>The layer, from 0 to 31, by which cameras and ray casts select objects.</summary>
    public int Layer { get; set; }

    /// <summary>A template can be read and copied, but is not in the scene and gets no callbacks.</summary>
    public bool IsTemplate { get; }

    public bool ActiveSelf { get; private set; }
    public bool ActiveInHierarchy { get; private set; }
    public bool IsKeptAcrossScenes { get; private set; }
    public ReadOnlySpan<Component> Components => components;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    internal LinkedListNode<SceneObject> RootLink { get; }

    private bool ShouldBeActive =>
        ActiveSelf && !IsTemplate && !IsDying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>Makes the root of a template. Objects made with it as their parent are part of the template.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null, isTemplate: true, active: true);

    public void KeepAcrossScenes() => IsKeptAcrossScenes = true;

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SetLayerRecursively(layer);
    }

    public T Add<T>()
        where T : Component => (T)Add(typeof(T));

    /// <summary>Adds a component. On an active object its creation and enable callbacks have run on return.</summary>
    public Component Add(Type componentType)
    {
        var component = Attach(ComponentClass.Of(componentType));
        component.EnsureCreated();
        component.RefreshRunning();
        return component;
    }

    /// <summary>Calls every component's method of this name, if the object is active. Returns whether there was one.</summary>
    public bool Send(string method, object? argument = null)
    {
        if (!ActiveInHierarchy)
            return false;
        var received = false;
        foreach (var component in components)
            received |= !component.IsDying && Messages.Deliver(component, method, argument);
        return received;
    }

    /// <summary>Sends a message to this object and to every active object below it.</summary>
    public void Broadcast(string method, object? argument = null)
    {
        if (!ActiveInHierarchy)
            return;
        Send(method, argument);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.Broadcast(method, argument);
    }

    /// <summary>Sends a message to this object and to each of its ancestors.</summary>
    public void SendUpwards(string method, object? argument = null)
    {
        for (var node = Transform; node != null; node = node.Parent)
            node.SceneObject.Send(method, argument);
    }

    internal Component Attach(ComponentClass componentClass)
    {
        var component = componentClass.Create();
        component.Bind(this, componentClass);
        components = [.. components, component];
        return component;
    }

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    /// <summary>Brings the subtree in line with its flags. Every creation callback runs before the first enable callback.</summary>
    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        using var affected = Scratch<Component>.Borrow();
        MarkActivity(affected.Items);
        foreach (var component in affected.Items)
            component.EnsureCreated();
        foreach (var component in affected.Items)
            component.RefreshRunning();
    }

    private protected override void TearDown()
    {
        RefreshActivity();
        using var doomed = Scratch<SceneObject>.Borrow();
        MarkDying(doomed.Items);
        foreach (var node in doomed.Items)
        foreach (var component in node.components)
            component.NotifyDestroyed();
        foreach (var node in doomed.Items)
        {
            foreach (var component in node.components)
                component.MarkDestroyed();
            node.components = [];
            node.IsDestroyed = true;
        }
        Transform.Unlink();
    }

    private void MarkActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.MarkActivity(affected);
    }

    private void MarkDying(List<SceneObject> doomed)
    {
        IsDying = true;
        doomed.Add(this);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.MarkDying(doomed);
    }
}
