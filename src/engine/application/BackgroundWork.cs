namespace Orvelind.Engine;

/// <summary>
/// Keeps track of work that runs beside the frame loop, so that a host on a stepped clock can let it finish instead
/// of racing through the game's time-outs.
/// </summary>
public static class BackgroundWork
{
    private static readonly List<Task> Running = [];

    /// <summary>Runs <paramref name="work"/> on the thread pool; the caller polls the task.</summary>
    public static Task Run(Action work) => Track(Task.Run(work));

    public static T Track<T>(T task)
        where T : Task
    {
        lock (Running)
        {
            Running.RemoveAll(static earlier => earlier.IsCompleted);
            Running.Add(task);
        }
        return task;
    }

    /// <summary>Waits for what was started since the last call. Work that outlasts the patience is not waited for again.</summary>
    public static void Settle(TimeSpan patience)
    {
        Task all;
        lock (Running)
        {
            if (Running.Count == 0)
                return;
            all = Task.WhenAll(Running);
            Running.Clear();
        }
        // Unlike Wait, this leaves a failure to whoever polls the task.
        Task.WaitAny([all], patience);
    }
}
