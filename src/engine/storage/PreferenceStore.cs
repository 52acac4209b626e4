using System.Runtime.ExceptionServices;

namespace Orvelind.Engine.Storage;

/// <summary>
/// Ints, floats and texts by key, changed in memory and written to disk on request. The disk is written off the
/// game's thread, which would otherwise wait for it; what became of a write comes back at the end of a frame.
/// </summary>
/// <param name="file">Where the entries are kept; without one they last as long as the process.</param>
public sealed class PreferenceStore(PreferenceFile? file = null)
{
    // An entry of its own, so that a game that ends before it could tell the player still tells at the next start.
    private const string UntoldRepairKey = "PreferenceFile.UntoldRepair";

    // Likewise the names of entries that a load took from an older copy, until the records they hold have checked them.
    private const string OlderKey = "PreferenceFile.Older";

    // Writes of entries put off to the end of the frame, or to the next save or read of the records they write.
    private static readonly List<Action> Deferred = [];

    private readonly OrderedDictionary<string, object> entries = Load(file);
    private readonly PreferenceWriter? writer = file is null ? null : new PreferenceWriter(file);
    private bool changed;
    private bool failing;
    private bool watching;
    private bool overdue;
    private bool erased;
    private int copies;

    // The newest copy that the system never held whole: the disk refused it before it could.
    private int refused;

    // A process that ends without a flush, by a return from its entry point or an exit, still gets the last copy,
    // unless the disk has kept it waiting that long already.
    static PreferenceStore()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Current.writer?.WaitUntilWritten(ExitPatience);
        StaticState.Register(
            typeof(PreferenceStore),
            () =>
            {
                (Current, ExitPatience) = (new(), DefaultExitPatience);
                Deferred.Clear();
            }
        );
    }

    /// <summary>
    /// Raised on the game's thread with a message for the player when saving starts to fail, and not again until it
    /// has worked.
    /// </summary>
    public event Action<string>? SaveFailed;

    /// <summary>
    /// How long a game on its way out waits for the disk: long enough for a slow one, short enough that one which
    /// does not answer cannot keep a quitting game open for good.
    /// </summary>
    public static TimeSpan ExitPatience { get; set; } = DefaultExitPatience;

    private static TimeSpan DefaultExitPatience => TimeSpan.FromSeconds(10);

    /// <summary>The open profile's store, or one in memory while no profile is open.</summary>
    public static PreferenceStore Current { get; set; } = new();

    /// <summary>True once a write is known to have failed, until one has worked.</summary>
    public bool IsFailing => failing;

    public IReadOnlyCollection<string> Keys => entries.Keys;

    /// <summary>What loading the file warned of, for a log that opens after the store.</summary>
    public string? LoadWarning => file?.Warning;

    /// <summary>
    /// What the loads of the file found damaged and mended since the player was last told; null when there is
    /// nothing to tell.
    /// </summary>
    public PreferenceRepair? UntoldRepair =>
        entries.GetValueOrDefault(UntoldRepairKey) is string text ? PreferenceRepair.Parse(text) : null;

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>The player has been told of <see cref="UntoldRepair"/>; the next save forgets it.</summary>
    public void RepairTold() => DeleteKey(UntoldRepairKey);

    /// <summary>
    /// True once for an entry that a load took from the copy before the newest, whose value may be older than the
    /// last save: a record that guards a grant (a purchase, a claim) then checks it with the store or the service
    /// before it trusts it. The answer is kept until asked for, across starts.
    /// </summary>
    public bool TakeOlder(string key)
    {
        if (entries.GetValueOrDefault(OlderKey) is not string text)
            return false;
        var older = text.Split(' ');
        if (!older.Contains(key))
            return false;
        var left = string.Join(' ', older.Where(name => name != key));
        if (left.Length == 0)
            DeleteKey(OlderKey);
        else
            SetString(OlderKey, left);
        return true;
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void DeleteKey(string key) => changed |= entries.Remove(key);

    public void DeleteAll()
    {
        changed |= entries.Count > 0;
        entries.Clear();
    }

    /// <summary>
    /// Deletes every entry, on the disk too, and writes no entry again for the rest of the run: what the game still
    /// holds in memory, and saves as it pauses and quits, cannot bring the old state back. The empty store is written
    /// twice, so that the previous copy, which a damaged newest one falls back on, holds nothing either. Waits for the
    /// disk as a game on its way out does; false when the empty store did not reach it, in which case each later
    /// save tries again.
    /// </summary>
    public bool EraseForGood()
    {
        DeleteAll();
        erased = true;
        var written = true;
        for (var copy = 0; copy < 2; copy++)
        {
            writer?.Write(++copies, []);
            written &= Flush(ExitPatience);
        }
        return written;
    }

    /// <summary>
    /// Runs a write of entries once, however often it is asked for meanwhile: before any store next saves, and at the
    /// latest at the end of the frame, so that what a kill between two frames finds on disk is as if it had run at
    /// once. For a record that every change rewrites whole, where many changes come in one frame.
    /// </summary>
    public static void WriteBeforeSaving(Action write)
    {
        if (Deferred.Contains(write))
            return;
        if (Deferred.Count == 0)
        {
            SceneLoop.FrameEnded -= WriteDeferred;
            SceneLoop.FrameEnded += WriteDeferred;
        }
        Deferred.Add(write);
    }

    /// <summary>Runs the writes put off so far, as before a save or before the records that they write are read.</summary>
    /// <remarks>
    /// A write that fails, as for a record that cannot be encoded, is logged as a component's fault is, and the others
    /// still run: the caller that asked for it has gone on long since, and the fault must neither end the frame loop
    /// nor keep another record's save, or the save of a quitting game, from the disk.
    /// </remarks>
    public static void WriteDeferred()
    {
        // A write may ask for another, or for itself again.
        while (Deferred.Count > 0)
        {
            var write = Deferred[0];
            Deferred.RemoveAt(0);
            try
            {
                write();
            }
            catch (Exception fault)
            {
                EngineLog.Exception(fault);
            }
        }
        SceneLoop.FrameEnded -= WriteDeferred;
    }

    /// <summary>
    /// Hands a copy of the changes to the disk and returns at once; false while saving is known to fail, in which
    /// case this tries again. A failure found later is reported through <see cref="SaveFailed"/>, and the changes
    /// are kept for the next save.
    /// </summary>
    public bool Save()
    {
        WriteDeferred();
        TakeOutcomes();
        if (erased)
        {
            if (failing)
                writer?.Write(++copies, []);
            return !failing;
        }
        if (changed && writer is not null)
            WriteCopy(writer);
        return !failing;
    }

    /// <summary>
    /// Writes the entries twice, so that the newest copy and the one before it both hold them: for a change that
    /// something outside the game stops keeping as soon as it hears of it, as a store forgets a purchase once told that
    /// it was handed out. A start that finds the newest copy unreadable goes on from the one before, and must still
    /// find the change there. Returns once the system holds the newest copy and the one before is in place; false if
    /// the disk refuses either, or keeps the game waiting longer than <see cref="ExitPatience"/>, in which case the
    /// changes are kept for the next save.
    /// </summary>
    /// <remarks>
    /// A copy that the system held whole but that could not be put in place never becomes the copy before: the next
    /// one takes its draft's place, and the copy in place moves aside instead. The entries are then written once more,
    /// so that two copies in a row hold them. The answer rests on the outcomes of those two copies alone: the writer
    /// puts each copy in place before it takes the next, so by the time the newest is held the one before has
    /// reported, whatever else has come back meanwhile.
    /// </remarks>
    public bool SaveInBothCopies()
    {
        if (writer is null || erased)
        {
            Save();
            return HandOver();
        }
        WriteDeferred();
        TakeOutcomes();
        List<WriteOutcome> reported = [];
        // A copy of its own even when nothing changed since the last save, so that its outcome is this call's to see.
        var before = WriteCopy(writer);
        if (!HandedOver(before, reported))
            return false;
        for (var attempt = 0; attempt < MostCopiesAfterTheFirst; attempt++)
        {
            var newest = WriteCopy(writer);
            if (!HandedOver(newest, reported))
                return false;
            if (reported.Exists(outcome => outcome.Copy == before && outcome.Fault is null))
                return true;
            before = newest;
        }
        return false;
    }

    // A disk that puts no copy in place out of three is failing, and the game goes on with the next save.
    private const int MostCopiesAfterTheFirst = 2;

    // Waits until the system holds the copy, adding what came back meanwhile; false when the disk refused the copy
    // before it could hold it, or did not answer in time. A fault after that, in putting the copy in place, leaves a
    // draft that the next start takes as the newest save, and the next write takes the draft's place whole.
    private bool HandedOver(int copy, List<WriteOutcome> reported)
    {
        var kept = WaitUntilKept(ExitPatience);
        reported.AddRange(TakeOutcomes());
        return kept && !reported.Exists(outcome => outcome.Copy == copy && !outcome.HandedOver);
    }

    /// <summary>
    /// Waits until what was saved is on disk, reports what became of it, and returns false if saving fails. Changes
    /// not yet saved stay where they are.
    /// </summary>
    public bool Flush() => Flush(Timeout.InfiniteTimeSpan);

    /// <summary>
    /// As <see cref="Flush()"/>, but waits no longer than the patience; false also when the disk has not answered by
    /// then, which is logged. The write goes on, and what the disk held before stays intact until it is over.
    /// </summary>
    public bool Flush(TimeSpan patience)
    {
        var written = WaitUntilWritten(patience);
        TakeOutcomes();
        return written && !failing;
    }

    /// <summary>
    /// Waits until what was saved would outlive the end of the process, a kill included, and returns false if saving
    /// fails: the content is whole in the system's hands, where the next start reads it, though the disk may still be
    /// writing it, and a power cut meanwhile may lose it. Cheaper than <see cref="Flush()"/> for a change that must
    /// survive a kill in the next moment, as it does not wait for the disk. What the write comes to is reported at
    /// the end of a frame, as after <see cref="Save"/>. Waits no longer than <see cref="ExitPatience"/>: false also
    /// when the system has not taken the copy by then, which is logged, and the write goes on.
    /// </summary>
    /// <remarks>
    /// The answer rests on the newest copy alone, which holds every change: a refusal of an earlier one, whose news may
    /// still stand when a disk that has just come back holds this one, says nothing of it.
    /// </remarks>
    public bool HandOver()
    {
        var kept = WaitUntilKept(ExitPatience);
        TakeOutcomes();
        if (writer is null || erased)
            return kept && !failing;
        return kept && (copies == 0 ? !failing : refused < copies);
    }

    // As WaitUntilWritten, for the moment the system holds the copy rather than the disk.
    private bool WaitUntilKept(TimeSpan patience)
    {
        if (writer is null || writer.WaitUntilKept(patience))
        {
            overdue = false;
            return true;
        }
        if (!overdue)
        {
            overdue = true;
            EngineLog.Error(
                $"The disk has not taken your progress after {patience.TotalSeconds:0.#} seconds, and the game no "
                    + "longer waits for it; the last save that reached the disk is intact."
            );
        }
        return false;
    }

    /// <summary>Waits until what was saved is on disk, without reporting; false once the patience has run out.</summary>
    internal bool WaitUntilWritten(TimeSpan patience)
    {
        if (writer is null || writer.WaitUntilWritten(patience))
        {
            overdue = false;
            return true;
        }
        if (!overdue)
        {
            overdue = true;
            EngineLog.Error(
                $"The disk has not finished saving your progress after {patience.TotalSeconds:0.#} seconds, and "
                    + "the game no longer waits for it; the last save that reached the disk is intact."
            );
        }
        return false;
    }

    /// <summary>Ends once everything saved so far is on disk or has failed.</summary>
    internal Task Written => writer?.Written ?? Task.CompletedTask;

    // The number of the copy handed over.
    private int WriteCopy(PreferenceWriter to)
    {
        changed = false;
        // A copy of the pairs, not of the text: it costs the game's thread far less than encoding them.
        to.Write(++copies, [.. entries]);
        if (!watching)
        {
            watching = true;
            SceneLoop.FrameEnded += TakeOutcomesAtFrameEnd;
        }
        return copies;
    }

    private List<WriteOutcome> TakeOutcomes() => TakeOutcomes(atFrameEnd: false);

    private void TakeOutcomesAtFrameEnd() => TakeOutcomes(atFrameEnd: true);

    // Reports what came back, and gives it to a caller that waits for particular copies.
    private List<WriteOutcome> TakeOutcomes(bool atFrameEnd)
    {
        if (writer is null)
            return [];
        Exception? unexpected = null;
        var outcomes = writer.TakeOutcomes();
        for (var index = 0; index < outcomes.Count; index++)
        {
            var (copy, fault, handedOver) = outcomes[index];
            if (!handedOver)
                refused = Math.Max(refused, copy);
            if (fault is null)
            {
                failing = false;
                continue;
            }
            // A newer copy on its way holds these changes too, and reports for itself.
            if (copy == copies)
                changed = true;
            if (fault is not (IOException or UnauthorizedAccessException))
                unexpected = fault;
            // A refusal that a newer write has answered already is no news to the player.
            else if (!failing && index == outcomes.Count - 1)
            {
                failing = true;
                var message = $"Your progress could not be saved; the last save is intact. {fault.Message}";
                EngineLog.Error(message);
                SaveFailed?.Invoke(message);
            }
        }
        if (watching && !writer.Busy)
        {
            watching = false;
            SceneLoop.FrameEnded -= TakeOutcomesAtFrameEnd;
        }
        if (unexpected is null)
            return outcomes;
        // A fault of the code, not of the disk, surfaces as if the write had run here: thrown to the caller of a save,
        // and at the end of a frame logged as a component's fault is, so that the frame loop and the game go on.
        if (atFrameEnd)
            EngineLog.Exception(unexpected);
        else
            ExceptionDispatchInfo.Throw(unexpected);
        return outcomes;
    }

    private static OrderedDictionary<string, object> Load(PreferenceFile? file)
    {
        if (file is null)
            return [];
        var loaded = file.Read();
        if (file.Repair is { } repair)
            loaded[UntoldRepairKey] = (
                loaded.GetValueOrDefault(UntoldRepairKey) is string untold
                && PreferenceRepair.Parse(untold) is { } earlier
                    ? earlier.Add(repair)
                    : repair
            ).ToString();
        // Names that hold no space, as the hashed names of the game's records; a name with one is never guarded.
        if (file.Older.Where(key => !key.Contains(' ')).ToList() is { Count: > 0 } older)
            loaded[OlderKey] = string.Join(
                ' ',
                (loaded.GetValueOrDefault(OlderKey) is string kept ? kept.Split(' ') : []).Union(older)
            );
        return loaded;
    }

    private T Get<T>(string key, T defaultValue) => entries.GetValueOrDefault(key) is T value ? value : defaultValue;

    private void Set(string key, object value)
    {
        changed |= !value.Equals(entries.GetValueOrDefault(key));
        entries[key] = value;
    }
}
