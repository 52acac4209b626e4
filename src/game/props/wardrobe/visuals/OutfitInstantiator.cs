/*
 * Turns the visuals a visualizer publishes into a live character under this object. A change of
 * visuals replaces the previous copy, and ObjectInstantiated then lets listeners pose or animate
 * the new one.
 */
namespace Moravel.Wardrobes;

/// <summary>Builds the character that its visualizer last loaded, as a child of its own object.</summary>
public sealed class OutfitInstantiator : Component
{
    [Authored]
    public OutfitVisualizer visualizer = null!;

    private SceneObject? template;
    private bool handledOnce;

    public event Action<SceneObject> ObjectInstantiated = delegate { };

    public SceneObject? Instance { get; private set; }

    protected override void OnCreate() => visualizer.VisualsChanged += OnVisualsChanged;

    /// <summary>
    /// Catches up once, on the first update, with visuals that were set before OnCreate subscribed
    /// and whose event was therefore missed.
    /// </summary>
    protected override void OnUpdate()
    {
        if (handledOnce)
            return;
        handledOnce = true;
        if (template == null)
            OnVisualsChanged(visualizer.Visuals);
    }

    protected override void OnDestroy() => visualizer.VisualsChanged -= OnVisualsChanged;

    public void DestroyInstance()
    {
        Instance?.Destroy();
        Instance = null;
    }

    private void OnVisualsChanged(EngineObject? visuals)
    {
        // An unload publishes null; the old character stays until its successor has loaded.
        if (visuals == null)
            return;
        template = visuals as SceneObject;
        DestroyInstance();
        if (template == null)
            return;
        var instance = Template.Copy(template, Transform);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalScale = Vector3.One;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.SetLayerRecursively(SceneObject.Layer);
        Instance = instance;
        // Raised after the transform reset, since a listener may set its own rotation, which the
        // reset would overwrite.
        ObjectInstantiated(instance);
    }
}
