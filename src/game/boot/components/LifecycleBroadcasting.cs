/*
 * Relays the life of scene objects through static events: a Notify method passes the object
 * straight to the subscribers, on the caller's thread and before it returns, and does nothing when
 * there are none.
 */
namespace CorvaneModules.ComponentLifecycle;

/// <summary>Announces the life of every scene object that carries a <see cref="LifecycleBroadcaster"/>.</summary>
public static class LifecycleBroadcasting
{
    /// <summary>
    /// Static events hold their subscribers for the life of the process, so one that does not
    /// unsubscribe stays reachable until ResetEvents.
    /// </summary>
    public static event Action<SceneObject>? SceneObjectCreated;
    public static event Action<SceneObject>? SceneObjectStarted;
    public static event Action<SceneObject>? SceneObjectWillBeDestroyed;
    public static event Action<SceneObject>? SceneObjectEnabled;
    public static event Action<SceneObject>? SceneObjectDisabled;

    /// <summary>
    /// An exception from one subscriber reaches the caller and keeps the later ones from being
    /// called.
    /// </summary>
    public static void NotifySceneObjectCreated(SceneObject sceneObject) => SceneObjectCreated?.Invoke(sceneObject);

    public static void NotifySceneObjectStarted(SceneObject sceneObject) => SceneObjectStarted?.Invoke(sceneObject);

    public static void NotifySceneObjectWillBeDestroyed(SceneObject sceneObject) =>
        SceneObjectWillBeDestroyed?.Invoke(sceneObject);

    public static void NotifySceneObjectEnabled(SceneObject sceneObject) => SceneObjectEnabled?.Invoke(sceneObject);

    public static void NotifySceneObjectDisabled(SceneObject sceneObject) => SceneObjectDisabled?.Invoke(sceneObject);

    /// <summary>Drops every subscriber.</summary>
    public static void ResetEvents() =>
        SceneObjectCreated =
            SceneObjectStarted =
            SceneObjectWillBeDestroyed =
            SceneObjectEnabled =
            SceneObjectDisabled =
                null;
}
