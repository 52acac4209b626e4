namespace Orvelind.Service;

/// <summary>
/// Writes the service's faults where an operator reads them, without letting one fault that every request meets, as
/// in an outage of the storage, fill the disk: a fault's kind is its type and message, the first of a kind is written
/// whole, and its repeats within the minute after it as one line with their count.
/// </summary>
/// <remarks>
/// The count is written when the minute ends, or when the next fault of that kind comes after it, whichever is first,
/// and at <see cref="Dispose"/>, so that none is lost when the service stops. A fault after the minute is written whole
/// again and opens a minute of its own.
/// </remarks>
public sealed class FaultLog : IDisposable
{
    public static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly TextWriter log;
    private readonly TimeProvider clock;
    private readonly Dictionary<(Type, string), Repeats> open = [];
    private readonly Lock gate = new();

    public FaultLog(TextWriter log, TimeProvider clock)
    {
        this.log = log;
        this.clock = clock;
    }

    public void Write(Exception fault)
    {
        var kind = (fault.GetType(), fault.Message);
        var now = clock.GetUtcNow();
        lock (gate)
        {
            if (open.TryGetValue(kind, out var repeats))
            {
                if (now - repeats.Since < Minute)
                {
                    repeats.Count++;
                    return;
                }
                Close(kind, repeats);
            }
            var opened = new Repeats(now);
            opened.Timer = clock.CreateTimer(_ => Ended(kind, opened), null, Minute, Timeout.InfiniteTimeSpan);
            open[kind] = opened;
            Line(fault.ToString());
        }
    }

    /// <summary>Writes the counts of the minutes still open.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            foreach (var (kind, repeats) in open.ToArray())
                Close(kind, repeats);
        }
    }

    private void Ended((Type, string) kind, Repeats repeats)
    {
        lock (gate)
        {
            if (open.TryGetValue(kind, out var current) && current == repeats)
                Close(kind, repeats);
        }
    }

    /// <summary>Under the gate, as every line is written: ends the minute, writing its count when there were repeats.</summary>
    private void Close((Type Type, string Message) kind, Repeats repeats)
    {
        open.Remove(kind);
        repeats.Timer?.Dispose();
        if (repeats.Count > 0)
            Line(
                $"{repeats.Count} more in the minute from {repeats.Since:u} of {kind.Type.FullName}: {OneLine(kind.Message)}"
            );
    }

    private void Line(string text)
    {
        try
        {
            log.WriteLine(text);
        }
        catch (Exception unwritable) when (unwritable is IOException or ObjectDisposedException)
        {
            // A log that cannot be written loses its line, never the request that faulted.
        }
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");

    private sealed class Repeats(DateTimeOffset since)
    {
        public DateTimeOffset Since { get; } = since;
        public long Count { get; set; }
        public ITimer? Timer { get; set; }
    }
}
