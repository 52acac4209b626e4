namespace CorvaneModules.BriskUi;

/// <summary>Puts a copy of a shared template below itself, and sets the properties in which this use of it differs.</summary>
[Authored]
public abstract partial class InstantiatorBase : Component
{
    [NotAuthored]
    private SceneObject? instance;

    public InstantiatorTraits? InstanceTraits { get; private set; }

    public SceneObject? GetInstance() => instance.IsAlive() ? instance : null;

    /// <summary>A component on the root of the copy.</summary>
    public T? GetInstance<T>()
        where T : class => GetInstance()?.Get<T>();

    public abstract SceneObject? GetTemplate();

    /// <summary>Makes the copy, in place of any earlier one.</summary>
    public virtual void CreateInstance()
    {
        if (IsAncestorOfEmbeddedTemplates())
            return;
        DestroyInstance();
        if (GetTemplate() is not { } template)
            return;

        instance = Orvelind.Engine.Template.Copy(template);
        instance.Name = $"{template.Name}_instance";
        InstanceTraits = instance.Get<InstantiatorTraits>();
        InstanceTraits?.Instantiator = this;
        instance.SetLayerRecursively(SceneObject.Layer);

        var placed = instance.Transform;
        placed.SetParent(Transform, keepWorld: false);
        placed.SiblingIndex = 0; // Behind the badges and sparkles that are this object's own children.
        (placed.LocalPosition, placed.LocalRotation, placed.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        ApplyParameters(useCachedPropertyInfos: false);
    }

    public virtual void DestroyInstance()
    {
        GetInstance()?.Destroy();
        (instance, InstanceTraits, cachedProperties) = (null, null, null);
    }

    protected override void OnCreate()
    {
        if (GetInstance() == null)
            CreateInstance();
    }

    protected override void OnDestroy() => DestroyInstance();

    /// <summary>Stretches the copy over this object's element, which takes the copy's size if it has none.</summary>
    protected void FitInstanceTo(UIElement own)
    {
        if (GetInstance<UIElement>() is not { } copy)
            return;
        copy.autoSizing = UIAutoSizing.AllCorners;
        if (own.SizeIsValid)
            copy.SetSizeAndDoLayout(own.Size);
        else
            own.Size = copy.Size;
    }

    private bool IsAncestorOfEmbeddedTemplates()
    {
        for (var ancestor = Transform; ancestor != null; ancestor = ancestor.Parent)
            if (ancestor.SceneObject.Get<EmbeddedTemplates>() != null)
                return true;
        return false;
    }

    /// <summary>A message, and the object to send it to.</summary>
    public record struct MethodReference(SceneObject? receiver, string? message)
    {
        /// <summary>Does nothing if either half is missing; a receiver without that handler is an error.</summary>
        public readonly void Send(object? argument = null)
        {
            if (receiver.IsAlive() && !string.IsNullOrEmpty(message) && !receiver.Send(message, argument))
                EngineLog.Error($"'{receiver.Path}' has no handler '{message}'.");
        }
    }
}
