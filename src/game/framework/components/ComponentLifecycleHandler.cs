namespace CorvaneModules.ComponentLifecycle;

/// <summary>Hands a module's services to every <typeparamref name="T"/> beside a broadcaster, for the rest of the run.</summary>
public abstract class ComponentLifecycleHandler<T>
    where T : class
{
    public enum InitializationTiming
    {
        Created = 0,
        Started = 1,
        EnableDisable = 2,
    }

    protected ComponentLifecycleHandler(InitializationTiming timing = InitializationTiming.Created)
    {
        switch (timing)
        {
            case InitializationTiming.Created:
                LifecycleBroadcasting.SceneObjectCreated += InitializeSceneObject;
                LifecycleBroadcasting.SceneObjectWillBeDestroyed += TeardownSceneObject;
                break;
            case InitializationTiming.Started:
                LifecycleBroadcasting.SceneObjectStarted += InitializeSceneObject;
                LifecycleBroadcasting.SceneObjectWillBeDestroyed += TeardownSceneObject;
                break;
            case InitializationTiming.EnableDisable:
                LifecycleBroadcasting.SceneObjectEnabled += InitializeSceneObject;
                LifecycleBroadcasting.SceneObjectDisabled += TeardownSceneObject;
                break;
        }
    }

    protected abstract void InitializeComponent(T component);

    protected virtual void TeardownComponent(T component) { }

    private void InitializeSceneObject(SceneObject sceneObject)
    {
        // Most objects hold none, and are asked without a list made.
        if (sceneObject.Get<T>() is null)
            return;
        foreach (var component in sceneObject.GetAll<T>())
            InitializeComponent(component);
    }

    private void TeardownSceneObject(SceneObject sceneObject)
    {
        // Most objects hold none, and are asked without a list made.
        if (sceneObject.Get<T>() is null)
            return;
        foreach (var component in sceneObject.GetAll<T>())
            TeardownComponent(component);
    }
}
