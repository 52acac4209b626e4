using System.Text;
using Orvelind.Engine.Storage;

namespace CorvaneModules.Analytics;

/// <summary>What reading a pool gave.</summary>
public sealed class EventsReadResult(EventsPool pool)
{
    public EventsPool Pool => pool;

    public string Data { get; set; } = "";
}

/// <summary>
/// One file of event records, each followed by a comma, and named after the moment it was made. It is written off
/// the game's thread, in order (<see cref="FileQueue"/>): its size counts what was handed over, and it is read once
/// all that is on disk.
/// </summary>
public sealed class EventsPool
{
    public const int MAX_SIZE = 16000;

    private const int BytesPerFrame = 1024;

    private readonly string filePath;
    private readonly Action<Exception> failed;
    private long size;
    private Task<Exception?> written = Task.FromResult<Exception?>(null);

    /// <param name="failed">Told on the game's thread of a write that failed, after the pool has taken stock.</param>
    public EventsPool(string filePath, Action<Exception>? failed = null)
    {
        this.filePath = filePath;
        this.failed = error =>
        {
            Resize();
            failed?.Invoke(error);
        };
        var named = long.TryParse(Path.GetFileNameWithoutExtension(filePath), out var fileTime);
        CreationTime = DateTime.FromFileTimeUtc(
            named && fileTime >= 0 && fileTime < DateTime.MaxValue.ToFileTimeUtc() ? fileTime : 0
        );
        if (File.Exists(filePath))
            size = new FileInfo(filePath).Length;
        else
            Write(() =>
            {
                if (!File.Exists(filePath))
                    File.WriteAllBytes(filePath, []);
            });
    }

    public string Filename => Path.GetFileName(filePath);

    public DateTime CreationTime { get; }

    /// <summary>Set while the pool is being uploaded, and after the collector has refused it.</summary>
    public bool IsLocked { get; set; }

    /// <summary>The file's length once what was handed over is written.</summary>
    public long Size => size;

    /// <summary>Whether everything handed over is on disk or has failed.</summary>
    public bool IsWritten => written.IsCompleted;

    public bool IsEmpty() => Size == 0;

    /// <returns>The write, which ends with what it threw or null.</returns>
    public Task<Exception?> Append(string eventsData)
    {
        size += Encoding.UTF8.GetByteCount(eventsData);
        return Write(() => File.AppendAllText(filePath, eventsData));
    }

    /// <summary>Waits for the pool's writes, which only a store being opened anew may find unfinished.</summary>
    public string ReadText()
    {
        written.Wait();
        return File.ReadAllText(filePath);
    }

    public IEnumerator ReadTextAsync(EventsReadResult result)
    {
        while (!IsWritten)
            yield return null;
        var file = File.Open(filePath, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        yield return new Fiber.OnExit(file.Dispose);
        var content = new MemoryStream();
        var buffer = new byte[BytesPerFrame];
        while (file.Read(buffer) is > 0 and var count)
        {
            content.Write(buffer, 0, count);
            yield return null;
        }
        result.Data = Encoding.UTF8.GetString(content.ToArray());
    }

    /// <summary>Deletes the file once what was handed over before is written.</summary>
    public void Delete()
    {
        size = 0;
        Write(() => File.Delete(filePath));
    }

    private static Task lastWritten = Task.CompletedTask;

    /// <summary>Waits until every pool's writes are over, for a store that opens a folder that pools may still write.</summary>
    public static void WaitForWrites() => lastWritten.Wait();

    private Task<Exception?> Write(Action work)
    {
        lastWritten = written = FileQueue.Enqueue(work, failed);
        return written;
    }

    // A write cut short leaves the file shorter than was counted.
    private void Resize()
    {
        try
        {
            size = File.Exists(filePath) ? new FileInfo(filePath).Length : 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }
}
