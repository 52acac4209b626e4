/*
 * Watches Time.Frame from a background thread, once a second, and exits the process with code 2
 * when one frame outlasts the given patience. The constructor starts the watch and Dispose ends
 * it, so RandomPlayer holds it for just as long as it plays.
 */
using System.Diagnostics;

namespace Orvelind.Tools.Monkey;

/// <summary>Ends the process when no frame completes for too long on the real clock, since a hung frame never returns.</summary>
public sealed class HangWatchdog : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Thread thread;

    public HangWatchdog(string replay, TimeSpan patience)
    {
        thread = new Thread(() => Watch(replay, patience)) { IsBackground = true, Name = "monkey watchdog" };
        thread.Start();
    }

    public void Dispose()
    {
        // Cancelling wakes the thread at once; the source goes last, because the thread waits on
        // its handle until joined.
        stop.Cancel();
        thread.Join();
        stop.Dispose();
    }

    private void Watch(string replay, TimeSpan patience)
    {
        var frame = Time.Frame;
        var since = Stopwatch.GetTimestamp();
        while (!stop.Token.WaitHandle.WaitOne(TimeSpan.FromSeconds(1)))
        {
            if (Time.Frame != frame)
                (frame, since) = (Time.Frame, Stopwatch.GetTimestamp());
            else if (Stopwatch.GetElapsedTime(since) > patience)
            {
                Console.Error.WriteLine(
                    $"The game hung: frame {frame} has not ended for {patience.TotalSeconds:0} s.\nmonkey: replay it with: {replay}"
                );
                // The stuck thread cannot throw, so this one ends the process; RunSeed sees the
                // code as a failure.
                Environment.Exit(2);
            }
        }
    }
}
