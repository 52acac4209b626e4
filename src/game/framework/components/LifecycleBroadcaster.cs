namespace CorvaneModules.ComponentLifecycle;

/// <summary>Lets the modules find the components beside it, which come from a template and have no constructor to take services.</summary>
public class LifecycleBroadcaster : Component
{
    protected override void OnCreate() => LifecycleBroadcasting.NotifySceneObjectCreated(SceneObject);

    protected override void OnStart() => LifecycleBroadcasting.NotifySceneObjectStarted(SceneObject);

    protected override void OnDestroy() => LifecycleBroadcasting.NotifySceneObjectWillBeDestroyed(SceneObject);

    protected override void OnEnable() => LifecycleBroadcasting.NotifySceneObjectEnabled(SceneObject);

    protected override void OnDisable() => LifecycleBroadcasting.NotifySceneObjectDisabled(SceneObject);
}
