using System.Text;

namespace CorvaneModules.Analytics;

/// <summary>What reading a pool gave.</summary>
public sealed class EventsReadResult(EventsPool pool)
{
    public EventsPool Pool => pool;

    public string Data { get; set; } = "";
}

/// <summary>One file of event records, each followed by a comma, and named after the moment it was made.</summary>
public sealed class EventsPool
{
    public const int MAX_SIZE = 16000;

    private const int BytesPerFrame = 1024;

    private readonly string filePath;

    public EventsPool(string filePath)
    {
        this.filePath = filePath;
        var named = long.TryParse(Path.GetFileNameWithoutExtension(filePath), out var fileTime);
        CreationTime = DateTime.FromFileTimeUtc(
            named && fileTime >= 0 && fileTime < DateTime.MaxValue.ToFileTimeUtc() ? fileTime : 0
        );
        if (!File.Exists(filePath))
            File.WriteAllBytes(filePath, []);
    }

    public string Filename => Path.GetFileName(filePath);

    public DateTime CreationTime { get; }

    /// <summary>Set while the pool is being uploaded, and after the collector has refused it.</summary>
    public bool IsLocked { get; set; }

    public long Size => new FileInfo(filePath).Length;

    public bool IsEmpty() => Size == 0;

    public void Append(string eventsData) => File.AppendAllText(filePath, eventsData);

    public string ReadText() => File.ReadAllText(filePath);

    public IEnumerator ReadTextAsync(EventsReadResult result)
    {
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

    public void Delete() => File.Delete(filePath);
}
