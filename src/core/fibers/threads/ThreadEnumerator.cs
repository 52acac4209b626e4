namespace CorvaneModules.RuntimeTools;

/// <summary>Runs an action for a routine that waits for it.</summary>
public interface IThreadEnumerator
{
    /// <summary>Ends when the action has returned, or throws what the action threw.</summary>
    IEnumerator Run(Action action);
}

/// <summary>Runs the action on a worker thread, where it must touch neither the engine nor any fiber.</summary>
public sealed class ThreadEnumerator : IThreadEnumerator
{
    public IEnumerator Run(Action action)
    {
        var work = BackgroundWork.Run(action);
        while (!work.IsCompleted)
            yield return null;
        work.GetAwaiter().GetResult();
    }
}

/// <summary>Runs the action within the routine's first step.</summary>
public sealed class ThreadEnumeratorMainThread : IThreadEnumerator
{
    public IEnumerator Run(Action action)
    {
        action();
        yield break;
    }
}
