namespace Orvelind.Engine.Storage;

/// <summary>
/// Encodes and writes a small file that is rewritten whole at each change on the thread pool, one write at a time and
/// each through <see cref="AtomicFile"/>: a content handed over while another is being written waits, and a newer one
/// takes its place, as it holds all that the one before held. For a file whose writer would otherwise stand still on
/// the disk in the frame that changed it. A reader of the file in this process waits for what is on its way first.
/// </summary>
/// <param name="failed">Told of a write that failed; the next content is written all the same.</param>
public sealed class LatestFileWriter(string path, Action<Exception> failed)
{
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(2);

    // Every writer's drain in flight, so that a reader and the process's exit can wait for them.
    private static readonly Dictionary<string, Task> Draining = [];

    private readonly string path = Path.GetFullPath(path);
    private readonly Lock gate = new();
    private Func<byte[]>? waiting;
    private bool running;

    static LatestFileWriter() => AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForAll(ExitPatience);

    /// <summary>Hands the file's new content over and returns at once.</summary>
    /// <param name="encode">Makes the content on the thread pool, from a copy of the state that it is not shared with.</param>
    public void Write(Func<byte[]> encode)
    {
        lock (gate)
        {
            waiting = encode;
            if (running)
                return;
            running = true;
            var drain = BackgroundWork.Run(Drain);
            lock (Draining)
                Draining[path] = drain;
        }
    }

    /// <summary>Waits until what was handed over for the file at a path, by any writer, is on disk or has failed.</summary>
    public static void WaitFor(string path)
    {
        Task? drain;
        lock (Draining)
            drain = Draining.GetValueOrDefault(Path.GetFullPath(path));
        drain?.Wait();
    }

    private static void WaitForAll(TimeSpan patience)
    {
        Task[] drains;
        lock (Draining)
            drains = [.. Draining.Values];
        Task.WaitAll(drains, patience);
    }

    private void Drain()
    {
        while (true)
        {
            Func<byte[]> encode;
            lock (gate)
            {
                if (waiting is null)
                {
                    running = false;
                    return;
                }
                (encode, waiting) = (waiting, null);
            }
            try
            {
                var content = encode();
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                AtomicFile.Write(path, content);
            }
            catch (Exception fault)
            {
                // Whatever failed, the encoder or the disk, the writer goes on with the next content: letting it out
                // here would leave the file unwritten for the rest of the run.
                failed(fault);
            }
        }
    }
}
