/*
 * Checks a queue that runs file writes in order away from the calling thread and gives their
 * failures to handlers during SceneLoop.Step or FileQueue.Flush. The tests stall it with a write
 * that waits on the disk semaphore, look at what the caller sees meanwhile, then release it.
 * Queue, frame loop and exit patience are static, so Dispose has to drain and restore them before
 * another test runs.
 */
using System.Diagnostics;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class FileQueueTests : IDisposable
{
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(30);

    private readonly ScratchFolder folder = new();
    private readonly LogRecorder log = new();
    private readonly TimeSpan exitPatience = PreferenceStore.ExitPatience;
    private readonly SemaphoreSlim disk = new(0);

    public void Dispose()
    {
        // Lets go of writes that a test which failed midway left waiting, as the flush would
        // otherwise sit out its 30 seconds. The semaphore and the folder go last because queued
        // writes use them.
        disk.Release(100);
        FileQueue.Flush(Long);
        SceneLoop.Reset();
        PreferenceStore.ExitPatience = exitPatience;
        disk.Dispose();
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void TheGameNeverWaitsAndTheWritesLandInOrderWithTheirFailuresAtTheEndOfAFrame()
    {
        var path = folder["events"];
        List<Exception> failures = [];
        var enqueuing = Stopwatch.StartNew();
        FileQueue.Enqueue(() => Assert.True(disk.Wait(Long)), failures.Add);
        foreach (var line in new[] { "a", "b" })
            FileQueue.Enqueue(() => File.AppendAllText(path, line), failures.Add);
        var refused = FileQueue.Enqueue(() => throw new IOException("The disk is full."), failures.Add);
        FileQueue.Enqueue(() => File.AppendAllText(path, "c"), failures.Add);
        // A fault of the code in the handler is no reason to stop the frame loop.
        FileQueue.Enqueue(
            () => throw new UnauthorizedAccessException("No."),
            _ => throw new InvalidOperationException("Bug")
        );
        Assert.True(enqueuing.Elapsed < TimeSpan.FromSeconds(1), $"Handing over took {enqueuing.Elapsed}.");
        Assert.False(File.Exists(path));

        disk.Release();
        Assert.True(SpinWait.SpinUntil(() => FileQueue.Written.IsCompleted, Long));
        // The refused write is over, yet its handler has not run: failures stay empty until the
        // step below. The "c" in the file shows that a refusal does not stop the writes behind it.
        Assert.True(refused.IsCompleted);
        Assert.Empty(failures);
        Assert.Equal("abc", File.ReadAllText(path));

        SceneLoop.Step();
        Assert.Equal("The disk is full.", Assert.Single(failures).Message);
        Assert.Equal("InvalidOperationException: Bug", Assert.Single(log.Of(LogKind.Exception)));
        SceneLoop.Step();
        Assert.Single(failures);

        // Waited for, a failure reaches the caller's handler, and a fault in that handler the caller.
        FileQueue.Enqueue(() => throw new IOException("Again."), failures.Add);
        Assert.True(FileQueue.Flush(Long));
        Assert.Equal("Again.", failures[^1].Message);
        FileQueue.Enqueue(() => throw new IOException(), _ => throw new InvalidOperationException("Bug"));
        Assert.Throws<InvalidOperationException>(() => FileQueue.Flush(Long));
    }

    [Fact]
    public void AProfileLetGoHasItsQueuedFilesWrittenAndAHungDiskHoldsAQuittingGameOnlyOnce()
    {
        var path = folder["install-id"];
        var profile = Profile.Open(folder.Path);
        FileQueue.Enqueue(
            () =>
            {
                // Keeps the write under way while the profile is let go, so that finding the text
                // straight afterwards shows that Dispose waited for it.
                Thread.Sleep(200);
                AtomicFile.WriteText(path, "kept");
            },
            _ => { }
        );
        profile.Dispose();
        Assert.Equal("kept", File.ReadAllText(path));

        PreferenceStore.ExitPatience = TimeSpan.FromMilliseconds(300);
        FileQueue.Enqueue(() => Assert.True(disk.Wait(Long)), _ => { });
        Assert.False(FileQueue.Flush(PreferenceStore.ExitPatience));
        Assert.Contains("has not finished writing", Assert.Single(log.Of(LogKind.Error)));
        // The first flush used up its 300 ms and logged an error. A second one on the same stuck
        // write must return false sooner than that and log nothing more.
        var again = Stopwatch.StartNew();
        Assert.False(FileQueue.Flush(PreferenceStore.ExitPatience));
        Assert.True(again.Elapsed < PreferenceStore.ExitPatience, $"Waited {again.Elapsed} again.");
        Assert.Single(log.Of(LogKind.Error));

        disk.Release();
        Assert.True(FileQueue.Flush(Timeout.InfiniteTimeSpan));
    }
}
