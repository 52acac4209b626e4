namespace CorvaneModules.ComponentLifecycle;

/// <summary>Announces the life of every scene object that carries a <see cref="LifecycleBroadcaster"/>.</summary>
public static class LifecycleBroadcasting
{
    public static event Action<SceneObject>? SceneObjectCreated;
    public static event Action<SceneObject>? SceneObjectStarted;
    public static event Action<SceneObject>? SceneObjectWillBeDestroyed;
    public static event Action<SceneObject>? SceneObjectEnabled;
    public static event Action<SceneObject>? SceneObjectDisabled;

    private static int quietCalls;

    // A new process has no subscribers: each module's handler subscribes again when its module is built.
    static LifecycleBroadcasting() => StaticState.Register(typeof(LifecycleBroadcasting), ResetEvents);

    public static void NotifySceneObjectCreated(SceneObject sceneObject)
    {
        if (quietCalls == 0)
            SceneObjectCreated?.Invoke(sceneObject);
    }

    public static void NotifySceneObjectStarted(SceneObject sceneObject)
    {
        if (quietCalls == 0)
            SceneObjectStarted?.Invoke(sceneObject);
    }

    public static void NotifySceneObjectWillBeDestroyed(SceneObject sceneObject)
    {
        if (quietCalls == 0)
            SceneObjectWillBeDestroyed?.Invoke(sceneObject);
    }

    public static void NotifySceneObjectEnabled(SceneObject sceneObject)
    {
        if (quietCalls == 0)
            SceneObjectEnabled?.Invoke(sceneObject);
    }

    public static void NotifySceneObjectDisabled(SceneObject sceneObject)
    {
        if (quietCalls == 0)
            SceneObjectDisabled?.Invoke(sceneObject);
    }

    /// <summary>
    /// Runs work that makes and destroys objects no module is to hear of, such as a rehearsal of a view that is never
    /// shown: nothing is announced until it returns.
    /// </summary>
    public static void Quietly(Action work)
    {
        quietCalls++;
        try
        {
            work();
        }
        finally
        {
            quietCalls--;
        }
    }

    /// <summary>Drops every subscriber.</summary>
    public static void ResetEvents() =>
        SceneObjectCreated =
            SceneObjectStarted =
            SceneObjectWillBeDestroyed =
            SceneObjectEnabled =
            SceneObjectDisabled =
                null;
}
