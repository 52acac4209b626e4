using System.Buffers;

namespace Orvelind.Engine.Storage;

/// <summary>
/// Writes copies of the preferences to their file on the thread pool, one at a time and in order. A copy that is
/// handed over while another is being written waits, and a newer one takes its place, as it holds all that it held.
/// </summary>
internal sealed class PreferenceWriter(PreferenceFile file)
{
    private readonly Lock gate = new();

    // Held by whichever thread encodes and writes a copy: the drain, or the thread that hands one over itself.
    private readonly Lock writing = new();

    // One drain runs at a time, so the copies are encoded one after another into the same buffer.
    private readonly ArrayBufferWriter<byte> encoded = new();
    private readonly Queue<WriteOutcome> outcomes = [];
    private (int Copy, KeyValuePair<string, object>[] Entries)? waiting;
    private Task draining = Task.CompletedTask;
    private Task? givenUpOn;

    // Apart from the above, so that a hand-over that gave up does not cut short the wait of a quitting game.
    private Task? handOverGivenUpOn;
    private bool running;

    // A copy whose draft the thread that handed it over wrote itself, which the drain still puts in place. No other
    // draft is written before, as it would take the place of this one.
    private int? drafted;

    // The newest copy handed to this writer, and the newest that is in the system's hands or has failed: set while
    // the two are the same.
    private int newest;
    private int kept;
    private readonly ManualResetEventSlim allKept = new(initialState: true);

    /// <summary>True from the moment a copy is handed over until its outcome has been taken.</summary>
    public bool Busy
    {
        get
        {
            lock (gate)
                return running || outcomes.Count > 0;
        }
    }

    public void Write(int copy, KeyValuePair<string, object>[] entries)
    {
        lock (gate)
        {
            waiting = (copy, entries);
            newest = copy;
            allKept.Reset();
            if (running)
                return;
            running = true;
            draining = Task.Run(Drain);
        }
    }

    /// <summary>
    /// Waits until every copy handed over is on disk or has failed; false if that takes longer than the patience. A
    /// write that outlasted a limited patience once is not waited for again by another limited one, so that a disk
    /// that does not answer holds a quitting game up once, not at every step of its way out.
    /// </summary>
    public bool WaitUntilWritten(TimeSpan patience)
    {
        Task last;
        lock (gate)
        {
            last = draining;
            if (last == givenUpOn && patience != Timeout.InfiniteTimeSpan)
                return last.IsCompleted;
        }
        // The task ends only once nothing waits; a copy handed over after it stopped looking starts a new one.
        if (last.Wait(patience))
            return true;
        lock (gate)
            givenUpOn = last;
        return false;
    }

    /// <summary>
    /// Waits until every copy handed over would outlive the end of the process, a kill included, or has failed; the
    /// disk may still be writing it. False if that takes longer than the patience. As with
    /// <see cref="WaitUntilWritten"/>, a disk that outlasted a limited patience once is not waited for again by another
    /// limited one while the same write goes on: a game whose disk has stopped answering would otherwise stand still
    /// for the whole patience at every purchase.
    /// </summary>
    public bool WaitUntilKept(TimeSpan patience)
    {
        if (DraftHere())
            return true;
        Task last;
        lock (gate)
        {
            last = draining;
            if (last == handOverGivenUpOn && patience != Timeout.InfiniteTimeSpan)
                return allKept.IsSet;
        }
        if (allKept.Wait(patience))
            return true;
        lock (gate)
            handOverGivenUpOn = last;
        return false;
    }

    // The newest copy, when no thread has begun to write it yet, is encoded and drafted by the caller rather than
    // waited for: on a busy machine the drain, queued on the thread pool, may wait longer for a processor than its
    // work takes, and the game's thread would wait with it. Only the disk's part is left to the drain.
    private bool DraftHere()
    {
        if (!file.WritesDrafts || !writing.TryEnter())
            return false;
        try
        {
            (int Copy, KeyValuePair<string, object>[] Entries) next;
            lock (gate)
            {
                if (waiting is not { } copy || drafted is not null)
                    return false;
                next = copy;
                waiting = null;
            }
            try
            {
                encoded.Clear();
                PreferenceFile.Encode(next.Entries, encoded);
                file.WriteDraft(encoded.WrittenSpan);
            }
            catch (Exception error)
            {
                lock (gate)
                    outcomes.Enqueue(new(next.Copy, error, HandedOver: false));
                Kept(next.Copy);
                return true;
            }
            // Set before the copy counts as kept, so that the drain, which cannot end while this holds the writing,
            // finds it.
            lock (gate)
                drafted = next.Copy;
            Kept(next.Copy);
            return true;
        }
        finally
        {
            writing.Exit();
        }
    }

    /// <summary>Ends once every copy handed over so far is on disk or has failed.</summary>
    public Task Written
    {
        get
        {
            lock (gate)
                return draining;
        }
    }

    /// <summary>What became of the copies written since the last call, oldest first.</summary>
    public List<WriteOutcome> TakeOutcomes()
    {
        lock (gate)
        {
            List<WriteOutcome> taken = [.. outcomes];
            outcomes.Clear();
            return taken;
        }
    }

    private void Drain()
    {
        while (true)
        {
            lock (writing)
            {
                (int Copy, KeyValuePair<string, object>[]? Entries) next;
                lock (gate)
                {
                    if (drafted is { } draft)
                    {
                        next = (draft, null);
                        drafted = null;
                    }
                    else if (waiting is { } copy)
                    {
                        next = copy;
                        waiting = null;
                    }
                    else
                    {
                        running = false;
                        return;
                    }
                }
                Exception? fault = null;
                // A draft written by the thread that handed the copy over is in the system's hands already.
                var handedOver = next.Entries is null;
                try
                {
                    if (next.Entries is null)
                        file.PutDraftInPlace();
                    else
                    {
                        encoded.Clear();
                        PreferenceFile.Encode(next.Entries, encoded);
                        file.Write(
                            encoded.WrittenSpan,
                            () =>
                            {
                                handedOver = true;
                                Kept(next.Copy);
                            }
                        );
                    }
                }
                catch (Exception error)
                {
                    // Reported on the game's thread, which decides what a fault means.
                    fault = error;
                }
                lock (gate)
                    outcomes.Enqueue(new(next.Copy, fault, handedOver || fault is null));
                Kept(next.Copy);
            }
        }
    }

    private void Kept(int copy)
    {
        lock (gate)
        {
            kept = Math.Max(kept, copy);
            if (kept >= newest)
                allKept.Set();
        }
    }
}

/// <summary>What became of one copy: whether it was written and put in place, and if not, whether the system held it
/// whole before the fault, where the next start finds it.</summary>
internal readonly record struct WriteOutcome(int Copy, Exception? Fault, bool HandedOver);
