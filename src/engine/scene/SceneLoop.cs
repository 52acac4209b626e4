/*
 * Drives a frame from input and game time through the component phases to drawing and deferred
 * destruction. Components enter and leave through Enlist and Delist as they become active or
 * inactive; each phase first starts the newcomers, then runs its own list. Destroy requests wait
 * in a list until the frame has been drawn. All state is static and unlocked, so Reset has to
 * empty it before another run begins.
 */
using Orvelind.Engine.Audio;
using Orvelind.Engine.Input;
using Orvelind.Engine.Navigation;
using Orvelind.Engine.Overlays;

namespace Orvelind.Engine;

/// <summary>Holds the scene's root objects and runs the frame.</summary>
public static class SceneLoop
{
    private static readonly LinkedList<SceneObject> RootObjects = [];
    /// <summary>
    /// Indexed by the callback's numeric value, so the order must match the first members of
    /// Callback.
    /// </summary>
    private static readonly PhaseList[] Phases =
    [
        new(Callback.FixedUpdate),
        new(Callback.Update),
        new(Callback.Animate),
        new(Callback.LateUpdate),
    ];
    /// <summary>
    /// A component disabled before its start stays queued and is queued again when re-enabled;
    /// StartNewcomers skips the stale or repeated entry.
    /// </summary>
    private static readonly Queue<Component> Unstarted = [];
    private static readonly List<(EngineObject Victim, float Due)> Doomed = [];
    private static float fixedTimeOwed;

    // Frames between two looks for templates and assets that nothing has asked for in a while.
    private const int IdleAssetsSweptEvery = 600;

    /// <summary>After drawing and deferred destruction.</summary>
    public static event Action? FrameEnded;

    /// <summary>After the whole scene has been cleared or reset.</summary>
    internal static event Action? Cleared;

    public static IReadOnlyCollection<SceneObject> Roots => RootObjects;

    public static void Step(float seconds = 1f / 60f)
    {
        CodeWarmer.FrameStarting();
        try
        {
            Time.Advance(seconds);
            InputQueue.BeginFrame();
            // Time left over is carried to the next frame. With 0.05 s owed and a fixed step of
            // 0.02 s, two steps run and 0.01 s remains; a short frame may run none.
            for (fixedTimeOwed += Time.Delta; fixedTimeOwed >= Time.FixedDelta; fixedTimeOwed -= Time.FixedDelta)
                Run(Callback.FixedUpdate);
            Run(Callback.Update);
            Coroutine.StepAll();
            Run(Callback.Animate);
            Run(Callback.LateUpdate);
            // Starts what the late updates enabled, so that it has started before it is drawn.
            StartNewcomers();
            Graphics.Rendering.RenderFrame();
            Mixer.Output.FramePassed(seconds);
            DestroyDue();
            if (Time.Frame % IdleAssetsSweptEvery == 0)
                Resources.LetGoOfIdle(Time.Frame);
            FrameEnded?.Invoke();
        }
        finally
        {
            CodeWarmer.FrameEnded();
        }
    }

    /// <summary>Every component of a class or interface in the scene.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in RootObjects)
            if (includeInactive || root.ActiveSelf)
                root.CollectInChildren(found, includeInactive);
        return found;
    }

    public static void NotifyPause(bool paused) => NotifyAll(paused ? Callback.Pause : Callback.Resume);

    public static void NotifyFocus(bool focused) => NotifyAll(focused ? Callback.Focus : Callback.Blur);

    public static void NotifyQuit() => NotifyAll(Callback.Quit);

    /// <summary>Destroys every object that is not kept across scenes.</summary>
    public static void ClearScene()
    {
        // Iterates over a copy, because destroying a root changes the linked list.
        foreach (var root in RootObjects.Where(root => !root.IsKeptAcrossScenes).ToList())
            root.DestroyNow();
        Cleared?.Invoke();
    }

    /// <summary>Destroys everything and puts the frame clock back to zero.</summary>
    public static void Reset()
    {
        // Taking the last root afresh each time also catches roots that destruction callbacks add.
        // The loop ends only because destruction unlinks the root.
        while (RootObjects.Last is { } root)
            root.Value.DestroyNow();
        Cleared?.Invoke();
        // Emptied after the destruction, whose callbacks may still have queued components or
        // victims.
        Unstarted.Clear();
        Doomed.Clear();
        fixedTimeOwed = 0f;
        Time.Reset();
        InputQueue.Reset();
        Mixer.Reset();
        Navigator.Reset();
        Overlay.Reset();
        Application.Reset();
        Template.ForgetPreparedCopies();
    }

    internal static LinkedListNode<SceneObject>? FirstRoot => RootObjects.First;

    internal static void AddRoot(SceneObject root)
    {
        // A template root stays unlinked, so FindAll and the scene clearing pass it by, and
        // RemoveRoot finds no list to remove it from.
        if (!root.IsTemplate)
            RootObjects.AddLast(root.RootLink);
    }

    internal static void RemoveRoot(SceneObject root) => root.RootLink.List?.Remove(root.RootLink);

    internal static void Enlist(Component component)
    {
        if (!component.HasStarted)
            Unstarted.Enqueue(component);
        foreach (var phase in component.Class.Phases)
            Phases[(int)phase].Add(component);
    }

    internal static void Delist(Component component)
    {
        foreach (var phase in component.Class.Phases)
            Phases[(int)phase].Remove(component);
    }

    /// <summary>
    /// With no delay the victim is due at the end of the current frame, since Time.Now has not
    /// moved on by then.
    /// </summary>
    internal static void DestroyLater(EngineObject victim, float delay) => Doomed.Add((victim, Time.Now + delay));

    private static void Run(Callback phase)
    {
        StartNewcomers();
        Phases[(int)phase].Run();
    }

    private static void StartNewcomers()
    {
        // Drains the queue, so components enabled by a start callback are started in the same
        // pass.
        while (Unstarted.TryDequeue(out var component))
            if (component is { IsActiveAndEnabled: true, HasStarted: false })
                component.Invoke(Callback.Start);
    }

    private static void DestroyDue()
    {
        // Goes by index because destruction callbacks may add victims; those already due are
        // destroyed in this pass too.
        for (var i = 0; i < Doomed.Count; i++)
            if (Doomed[i].Due <= Time.Now)
                Doomed[i].Victim.DestroyNow();
        // Goes by state, not due time, which also drops pending entries for objects destroyed some
        // other way.
        Doomed.RemoveAll(static entry => entry.Victim.IsDestroyed);
    }

    private static void NotifyAll(Callback callback)
    {
        // FindAll returns a separate list, so callbacks may change the scene; a component that an
        // earlier callback destroyed is skipped.
        foreach (var component in FindAll<Component>())
            if (!component.IsDying)
                component.Invoke(callback);
    }
}
