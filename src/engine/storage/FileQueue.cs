using System.Runtime.ExceptionServices;

namespace Orvelind.Engine.Storage;

/// <summary>
/// Writes the game's own files, other than the preferences, on the thread pool, so that the game's thread never
/// waits for the disk: one piece of work at a time, in the order handed over. A piece that fails is reported on the
/// game's thread at the end of a frame, or to the caller of <see cref="Flush"/>, through the handler given with it.
/// The way out waits for what is queued as it waits for the preferences.
/// </summary>
public static class FileQueue
{
    private static readonly Lock Gate = new();
    private static readonly Queue<(
        Action Work,
        Action<Exception> Failed,
        TaskCompletionSource<Exception?> Done
    )> Waiting = [];
    private static readonly Queue<(Exception Fault, Action<Exception> Failed)> Failures = [];
    private static Task draining = Task.CompletedTask;
    private static Task? givenUpOn;
    private static bool running;
    private static bool watching;
    private static bool overdue;

    // A process that ends by a return from its entry point or an exit still writes what it queued, unless the disk
    // has kept it waiting that long already.
    static FileQueue() =>
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitUntilWritten(PreferenceStore.ExitPatience);

    /// <summary>Ends once everything handed over so far is on disk or has failed.</summary>
    public static Task Written
    {
        get
        {
            lock (Gate)
                return draining;
        }
    }

    /// <summary>
    /// Hands the work to the writer and returns at once. <paramref name="failed"/> gets what the work threw, on the
    /// game's thread; what it throws in turn is logged as a component's fault, or thrown to the caller of a flush.
    /// </summary>
    /// <returns>A task that ends when the work has run, with what it threw or null.</returns>
    public static Task<Exception?> Enqueue(Action work, Action<Exception> failed)
    {
        var done = new TaskCompletionSource<Exception?>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (Gate)
        {
            Waiting.Enqueue((work, failed, done));
            if (!watching)
            {
                watching = true;
                SceneLoop.FrameEnded += TakeFailuresAtFrameEnd;
            }
            if (!running)
            {
                running = true;
                draining = Task.Run(Drain);
            }
        }
        return done.Task;
    }

    /// <summary>
    /// Waits until what was queued is on disk or has failed, and reports the failures; false if the disk has not
    /// answered within the patience, which is logged once. The work goes on.
    /// </summary>
    public static bool Flush(TimeSpan patience)
    {
        var written = WaitUntilWritten(patience);
        TakeFailures(atFrameEnd: false);
        return written;
    }

    /// <summary>
    /// Waits without reporting; false once the patience has run out. A write that outlasted a limited patience once
    /// is not waited for again by another limited one, so that a quitting game is held up once, not at every step.
    /// </summary>
    internal static bool WaitUntilWritten(TimeSpan patience)
    {
        Task last;
        lock (Gate)
        {
            last = draining;
            if (last == givenUpOn && patience != Timeout.InfiniteTimeSpan)
                return last.IsCompleted;
        }
        if (last.Wait(patience))
        {
            overdue = false;
            return true;
        }
        lock (Gate)
            givenUpOn = last;
        if (!overdue)
        {
            overdue = true;
            EngineLog.Error(
                $"The disk has not finished writing the game's files after {patience.TotalSeconds:0.#} seconds, and "
                    + "the game no longer waits for it."
            );
        }
        return false;
    }

    private static void TakeFailuresAtFrameEnd() => TakeFailures(atFrameEnd: true);

    private static void TakeFailures(bool atFrameEnd)
    {
        List<(Exception Fault, Action<Exception> Failed)> taken;
        lock (Gate)
        {
            taken = [.. Failures];
            Failures.Clear();
            if (watching && !running)
            {
                watching = false;
                SceneLoop.FrameEnded -= TakeFailuresAtFrameEnd;
            }
        }
        Exception? unexpected = null;
        foreach (var (fault, failed) in taken)
            try
            {
                failed(fault);
            }
            catch (Exception error)
            {
                if (atFrameEnd)
                    EngineLog.Exception(error);
                else
                    unexpected ??= error;
            }
        if (unexpected is not null)
            ExceptionDispatchInfo.Throw(unexpected);
    }

    private static void Drain()
    {
        while (true)
        {
            (Action Work, Action<Exception> Failed, TaskCompletionSource<Exception?> Done) next;
            lock (Gate)
            {
                if (!Waiting.TryDequeue(out next))
                {
                    running = false;
                    return;
                }
            }
            Exception? fault = null;
            try
            {
                next.Work();
            }
            catch (Exception error)
            {
                fault = error;
                lock (Gate)
                    Failures.Enqueue((error, next.Failed));
            }
            next.Done.SetResult(fault);
        }
    }
}
