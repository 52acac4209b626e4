namespace Orvelind.Service;

/// <summary>
/// What the work of one kind of request has lately done when it was run beside the storage's writer: whether it wrote,
/// and whether its writes still held when the writer came to them. Storage that can read beside its writer runs work
/// that mostly reads there; work that mostly writes runs there ahead of the writer, which is then given its statements
/// alone; work whose statements the writer mostly finds out of date goes to the writer whole, and is tried ahead now and
/// then, as what it meets may change.
/// </summary>
public sealed class Writes
{
    /// <summary>Of work that mostly meets changes, one in this many is still run ahead.</summary>
    private const int Retry = 32;

    /// <summary>The share of the latest runs beside the writer that wrote, in percent, each run counting an eighth.</summary>
    private int wrote;

    /// <summary>The share of the latest runs ahead whose statements the writer found out of date, the same way.</summary>
    private int stale;

    /// <summary>
    /// The share of the latest runs that only read and ran more than one statement, the same way; work is taken to run
    /// several until it has been seen not to.
    /// </summary>
    private int several = 100;
    private int turn;

    /// <summary>Whether this time the work is to go to the writer whole.</summary>
    public bool GoesToWriter => Volatile.Read(ref stale) > 50 && Interlocked.Increment(ref turn) % Retry != 0;

    /// <summary>Whether the work mostly writes, so that it is to run ahead with what it reads and writes written down.</summary>
    public bool RunsAhead => Volatile.Read(ref wrote) > 50;

    /// <summary>
    /// Whether the work, when it only reads, mostly runs one statement alone, which storage that can runs without a
    /// transaction around it: one statement reads one snapshot by itself.
    /// </summary>
    public bool ReadsOnce => Volatile.Read(ref several) < 50;

    /// <summary>Counts a run that only read: whether it ran more than one statement.</summary>
    public void Read(bool more) => Count(ref several, more);

    /// <summary>Counts a run beside the writer: whether the work wrote.</summary>
    public void Tried(bool written) => Count(ref wrote, written);

    /// <summary>Counts a run ahead that the writer came to: whether what it read had changed, so that it ran again whole.</summary>
    public void Replayed(bool outOfDate) => Count(ref stale, outOfDate);

    private static void Count(ref int share, bool yes)
    {
        var now = Volatile.Read(ref share);
        Volatile.Write(ref share, now + ((yes ? 100 : 0) - now) / 8);
    }
}
