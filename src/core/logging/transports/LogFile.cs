namespace CorvaneModules.CorvaneLogging;

/// <summary>A log on disk that keeps the file before it, and never fails its caller or fills the disk.</summary>
public sealed class LogFile : IDisposable
{
    private readonly Lock gate = new();
    private readonly string path;
    private readonly long maxBytes;
    private StreamWriter? writer;

    /// <param name="maxBytes">A file that has grown beyond this becomes the previous one.</param>
    public LogFile(string path, long maxBytes = 4 << 20)
    {
        this.path = Path.GetFullPath(path);
        this.maxBytes = maxBytes;
        Guarded(StartNewFile);
    }

    public void WriteLine(string line) =>
        Guarded(() =>
        {
            if (writer?.BaseStream.Position > maxBytes)
                StartNewFile();
            writer?.WriteLine($"{Clock.UtcNow:u} {line}");
        });

    public void Dispose() => Guarded(Close);

    private void StartNewFile()
    {
        Close();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, "previous" + Path.GetExtension(path)), overwrite: true);
        // Flushed line by line, because the last lines before a crash are the ones that matter.
        writer = new StreamWriter(path) { AutoFlush = true };
    }

    private void Close()
    {
        writer?.Dispose();
        writer = null;
    }

    private void Guarded(Action access)
    {
        lock (gate)
        {
            try
            {
                access();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                writer = null;
                Console.Error.WriteLine($"The log {path} cannot be written: {error.Message}");
            }
        }
    }
}
