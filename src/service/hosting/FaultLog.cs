namespace Orvelind.Service;

/// <summary>
/// Writes the service's faults where an operator reads them, without letting one fault that every request meets, as
/// in an outage of the storage, fill the disk: a fault's kind is its type and message, the first of a kind is written
/// whole, and its repeats within the minute after it as one line with their count.
/// </summary>
/// <remarks>
/// The count is written when the minute ends, or when the next fault of that kind comes after it, whichever is first,
/// and at <see cref="Dispose"/>, so that none is lost when the service stops. A fault after the minute is written whole
/// again and opens a minute of its own. Messages that name what each request was about, an id or a moment, would make
/// every fault a kind of its own: beyond <see cref="MostMessagesOfAType"/> messages of one type in their minutes, the
/// others of that type are one kind together.
/// </remarks>
public sealed class FaultLog : IDisposable
{
    public static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>How many messages of one type at a time each make a kind of their own.</summary>
    public const int MostMessagesOfAType = 8;

    private readonly TextWriter log;
    private readonly TimeProvider clock;

    /// <summary>The minutes open, by kind; a null message is that of the type's other messages.</summary>
    private readonly Dictionary<(Type Type, string? Message), Repeats> open = [];

    /// <summary>How many kinds of each type with a message of their own have a minute open.</summary>
    private readonly Dictionary<Type, int> messagesOpen = [];
    private readonly Lock gate = new();

    public FaultLog(TextWriter log, TimeProvider clock)
    {
        this.log = log;
        this.clock = clock;
    }

    public void Write(Exception fault)
    {
        (Type Type, string? Message) kind = (fault.GetType(), fault.Message);
        var now = clock.GetUtcNow();
        lock (gate)
        {
            if (!open.ContainsKey(kind) && messagesOpen.GetValueOrDefault(kind.Type) >= MostMessagesOfAType)
                kind = (kind.Type, null);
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
            if (kind.Message is not null)
                messagesOpen[kind.Type] = messagesOpen.GetValueOrDefault(kind.Type) + 1;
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

    private void Ended((Type Type, string? Message) kind, Repeats repeats)
    {
        lock (gate)
        {
            if (open.TryGetValue(kind, out var current) && current == repeats)
                Close(kind, repeats);
        }
    }

    /// <summary>Under the gate, as every line is written: ends the minute, writing its count when there were repeats.</summary>
    private void Close((Type Type, string? Message) kind, Repeats repeats)
    {
        open.Remove(kind);
        if (kind.Message is not null && --messagesOpen[kind.Type] == 0)
            messagesOpen.Remove(kind.Type);
        repeats.Timer?.Dispose();
        if (repeats.Count > 0)
            Line(
                $"{repeats.Count} more in the minute from {repeats.Since:u} of {kind.Type.FullName}: "
                    + (kind.Message is { } message ? OneLine(message) : "with other messages")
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
