/*
 * Checks that a writer handed contents faster than it writes them skips to the newest, and that a
 * failed write is reported without blocking the next. Contents are passed as functions run when
 * their turn comes, so a test can stall or fail a write from inside one. WaitFor has to come
 * before the checks, since the writes run on another thread.
 */
using System.Text;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class LatestFileWriterTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheNewestContentEndsOnDiskAndAReaderWaitsForIt()
    {
        var path = Path.Combine(folder.Path, "notes", "pending.json");
        var writer = new LatestFileWriter(path, error => throw error);
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var encoded = new List<int>();
        // The first write is held on the thread pool, so that the next ones wait behind it.
        writer.Write(() =>
        {
            started.Set();
            release.Wait();
            return Content(0, encoded);
        });
        // Without this wait the first content might still be queued when the loop starts, and
        // could be replaced before it is made.
        started.Wait();
        for (var i = 1; i <= 20; i++)
        {
            // The lambdas would share the loop variable, and one run after the loop would read 21.
            var copy = i;
            writer.Write(() => Content(copy, encoded));
        }
        release.Set();

        LatestFileWriter.WaitFor(path);
        Assert.Equal("20", File.ReadAllText(path));
        // The contents handed over while the first was written gave way to the newest: it alone was made.
        Assert.Equal([0, 20], encoded);
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData("the disk")]
    [InlineData("the encoder")]
    public void AWriteThatFailsIsReportedAndTheNextOneIsWrittenAllTheSame(string failing)
    {
        var path = Path.Combine(folder.Path, "pending.json");
        List<string> failures = [];
        var writer = new LatestFileWriter(path, error => failures.Add(error.GetType().Name));
        if (failing == "the disk")
        {
            // A folder at the file's own path makes the write fail; it stays empty, so it can be
            // deleted below.
            Directory.CreateDirectory(path);
            writer.Write(() => Content(1, []));
        }
        else
            writer.Write(() => throw new InvalidOperationException("no text for this value"));
        LatestFileWriter.WaitFor(path);
        Assert.Single(failures);

        if (failing == "the disk")
            Directory.Delete(path);
        writer.Write(() => Content(2, []));
        LatestFileWriter.WaitFor(path);
        Assert.Equal("2", File.ReadAllText(path));
        Assert.Single(failures);
    }

    private static byte[] Content(int number, List<int> encoded)
    {
        // Runs on the writer's thread, and records which contents were made, not which reached the
        // disk.
        lock (encoded)
            encoded.Add(number);
        return Encoding.UTF8.GetBytes(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
