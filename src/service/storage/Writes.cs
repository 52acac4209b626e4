namespace Orvelind.Service;

/// <summary>
/// How often the work of one kind of request has lately written when it was run as a reader. Storage that can read
/// beside its writer runs such work as a reader while it mostly reads; work that mostly writes goes to the writer,
/// and is tried as a reader now and then, as what it does may change.
/// </summary>
public sealed class Writes
{
    /// <summary>Of work that mostly writes, one in this many is still tried as a reader.</summary>
    private const int Retry = 32;

    /// <summary>The share of the latest tries as a reader that wrote, in percent, each try counting an eighth.</summary>
    private int wrote;
    private int turn;

    /// <summary>Whether this time the work is to go to the writer.</summary>
    public bool GoesToWriter => Volatile.Read(ref wrote) > 50 && Interlocked.Increment(ref turn) % Retry != 0;

    /// <summary>Counts a try as a reader: whether the work wrote, and so was run again by the writer.</summary>
    public void Tried(bool written)
    {
        var share = Volatile.Read(ref wrote);
        Volatile.Write(ref wrote, share + ((written ? 100 : 0) - share) / 8);
    }
}
