namespace Orvelind.Engine;

/// <summary>
/// Keeps track of work that runs beside the frame loop, so that a host on a stepped clock can let it finish instead
/// of racing through the game's time-outs.
/// </summary>
public static class BackgroundWork
{
    private static readonly List<Task> Running = [];

    // Work that a later frame needs rather than this one, and the part of it started before the last settling.
    private static readonly List<Task> Ahead = [];
    private static readonly List<Task> DueNow = [];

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

    /// <summary>
    /// Tracks work that the frame after the next one needs, such as a film's next picture: a host on a stepped clock
    /// lets it run through the next frame too, and waits for it only at that frame's end.
    /// </summary>
    public static T TrackAhead<T>(T task)
        where T : Task
    {
        lock (Running)
        {
            Ahead.RemoveAll(static earlier => earlier.IsCompleted);
            Ahead.Add(task);
        }
        return task;
    }

    /// <summary>
    /// Waits for what was started since the last call, and for what was started ahead before it. Work that outlasts
    /// the patience is not waited for again.
    /// </summary>
    public static void Settle(TimeSpan patience)
    {
        Task all;
        lock (Running)
        {
            Running.AddRange(DueNow);
            DueNow.Clear();
            DueNow.AddRange(Ahead);
            Ahead.Clear();
            Running.RemoveAll(static earlier => earlier.IsCompleted);
            if (Running.Count == 0)
                return;
            all = Task.WhenAll(Running);
            Running.Clear();
        }
        // Unlike Wait, this leaves a failure to whoever polls the task.
        Task.WaitAny([all], patience);
    }
}
