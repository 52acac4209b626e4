/*
 * Advances iterator routines for a component, each with a stack whose top is the innermost routine
 * still running. Start takes the first step at once, and StepAll, called once a frame by the scene
 * loop, takes the later ones. Stopping only sets a flag; StepAll drops finished entries from the
 * shared list after its pass.
 */
using System.Collections;

namespace Orvelind.Engine;

/// <summary>A routine that a component runs over several frames. It yields null for one frame, or another routine to run that first.</summary>
public sealed class Coroutine
{
    private static readonly List<Coroutine> Running = [];

    private readonly Stack<IEnumerator> stack = [];
    private readonly Component owner;
    private int lastFrame;

    private Coroutine(Component owner) => this.owner = owner;

    public bool IsFinished { get; private set; }

    /// <summary>A routine that lasts this long in game time.</summary>
    public static IEnumerator Delay(float seconds)
    {
        // The end is fixed at the first MoveNext, not at the call; zero seconds ends without
        // waiting a frame.
        for (var end = Time.Now + seconds; Time.Now < end; )
            yield return null;
    }

    public void Stop() => IsFinished = true;

    internal static Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner) { IsFinished = !owner.SceneObject.ActiveInHierarchy };
        coroutine.stack.Push(routine);
        Running.Add(coroutine);
        coroutine.Step();
        return coroutine;
    }

    internal static void StopAllOf(Component owner)
    {
        foreach (var coroutine in Running)
            if (coroutine.owner == owner)
                coroutine.Stop();
    }

    internal static void StepAll()
    {
        // Steps may start coroutines and lengthen the list, which would break a foreach. The frame
        // check skips those that Start has already stepped.
        for (var i = 0; i < Running.Count; i++)
            if (Running[i].lastFrame != Time.Frame)
                Running[i].Step();
        Running.RemoveAll(static coroutine => coroutine.IsFinished);
    }

    private void Step()
    {
        lastFrame = Time.Frame;
        try
        {
            while (!IsFinished && stack.TryPeek(out var routine))
            {
                // Pushing or popping a routine continues within the same frame.
                if (!routine.MoveNext())
                    stack.Pop();
                else if (routine.Current is IEnumerator inner)
                    stack.Push(inner);
                else
                    return;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        Stop();
    }
}
