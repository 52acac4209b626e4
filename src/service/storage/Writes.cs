namespace Orvelind.Service;

/// <summary>
/// What the work of one kind of request has lately done when it was run beside the storage's writer: whether it wrote,
/// and whether its writes still held when the writer came to them. Storage that can read beside its writer runs work
/// that mostly reads there; work that mostly writes runs there ahead of the writer, which is then given its statements
/// alone; work that mostly writes and whose statements the writer mostly finds out of date goes to the writer whole,
/// and is tried ahead now and then, as what it meets may change. Each kind also counts where its work ran, for an
/// operator to see what the writer is given.
/// </summary>
/// <param name="name">The kind, as an operator knows it: the request's path.</param>
public sealed class Writes(string name = "")
{
    /// <summary>Of work that mostly meets changes, one in this many is still run ahead.</summary>
    private const int Retry = 32;

    /// <summary>The share of the latest runs that wrote, in percent, each run counting an eighth.</summary>
    private int wrote;

    /// <summary>The share of the latest runs ahead whose statements the writer found out of date, the same way.</summary>
    private int stale;

    /// <summary>
    /// The share of the latest runs that only read and ran more than one statement, the same way; work is taken to run
    /// several until it has been seen not to.
    /// </summary>
    private int several = 100;
    private int turn;

    private long readBeside;
    private long keptAhead;
    private long ranWhole;

    public string Name => name;

    /// <summary>
    /// Whether this time the work is to go to the writer whole: only work that mostly writes, as work that mostly
    /// reads is answered beside the writer whatever its rare writes met. Work that stopped writing is seen to when it
    /// is tried ahead, or when the writer runs it.
    /// </summary>
    public bool GoesToWriter => RunsAhead && MostlyOutOfDate && Interlocked.Increment(ref turn) % Retry != 0;

    /// <summary>Whether the writer mostly found this work's statements out of date when it ran ahead.</summary>
    public bool MostlyOutOfDate => Volatile.Read(ref stale) > 50;

    /// <summary>Whether the work mostly writes, so that it is to run ahead with what it reads and writes written down.</summary>
    public bool RunsAhead => Volatile.Read(ref wrote) > 50;

    /// <summary>
    /// Whether the work, when it only reads, mostly runs one statement alone, which storage that can runs without a
    /// transaction around it: one statement reads one snapshot by itself.
    /// </summary>
    public bool ReadsOnce => Volatile.Read(ref several) < 50;

    /// <summary>Runs answered beside the writer, having only read.</summary>
    public long ReadBeside => Interlocked.Read(ref readBeside);

    /// <summary>Runs ahead of the writer whose statements held, so that the writer ran those alone.</summary>
    public long KeptAhead => Interlocked.Read(ref keptAhead);

    /// <summary>Runs that the writer ran whole: sent to it, or run again there as they wrote or met changes.</summary>
    public long RanWhole => Interlocked.Read(ref ranWhole);

    /// <summary>Counts a run that only read: whether it ran more than one statement.</summary>
    public void Read(bool more) => Count(ref several, more);

    /// <summary>Counts a run beside the writer, or one that the writer ran whole: whether the work wrote.</summary>
    public void Tried(bool written) => Count(ref wrote, written);

    /// <summary>Counts a run ahead that the writer came to: whether what it read had changed, so that it ran again whole.</summary>
    public void Replayed(bool outOfDate) => Count(ref stale, outOfDate);

    /// <summary>Counts where a run was answered.</summary>
    internal void Answered(Place place)
    {
        switch (place)
        {
            case Place.Beside:
                Interlocked.Increment(ref readBeside);
                break;
            case Place.Ahead:
                Interlocked.Increment(ref keptAhead);
                break;
            default:
                Interlocked.Increment(ref ranWhole);
                break;
        }
    }

    /// <summary>Where a run was answered: beside the writer, ahead of it, or by it whole.</summary>
    internal enum Place
    {
        Beside,
        Ahead,
        Whole,
    }

    private static void Count(ref int share, bool yes)
    {
        // Rounded away from the share, so that it reaches 0 and 100 rather than stopping an eighth short of them.
        var now = Volatile.Read(ref share);
        var step = ((yes ? 100 : 0) - now) / 8.0;
        Volatile.Write(ref share, now + (int)(step < 0 ? Math.Floor(step) : Math.Ceiling(step)));
    }
}
