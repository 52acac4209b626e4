using System.Runtime;

namespace Moravel.Map;

/// <summary>What area streaming needs of the machine: the size of its graphics memory, and a release of unused assets.</summary>
public static class MapAreaEngine
{
    /// <summary>What a desktop machine without a report of its own is taken to have.</summary>
    public const int DefaultGraphicsMemorySizeMb = 2048;

    static MapAreaEngine() =>
        StaticState.Register(
            typeof(MapAreaEngine),
            () =>
            {
                (GraphicsMemorySizeMb, GraphicsMemoryChanged) = (DefaultGraphicsMemorySizeMb, null);
                (heldOverStart, heldSinceLoad) = (false, false);
            }
        );

    public static int GraphicsMemorySizeMb { get; private set; } = DefaultGraphicsMemorySizeMb;

    /// <summary>Raised when the size is set, so that budgets that are a share of it are worked out again.</summary>
    public static event Action? GraphicsMemoryChanged;

    public static void SetGraphicsMemorySizeMb(int megabytes)
    {
        GraphicsMemorySizeMb = Math.Max(0, megabytes);
        GraphicsMemoryChanged?.Invoke();
    }

    /// <summary>
    /// An asset that nothing refers to is an object like any other, so releasing the unused ones is a collection. It
    /// takes a frame, as the release does on machines that do it in the background.
    /// </summary>
    public static IEnumerator UnloadUnusedAssets()
    {
        GC.Collect();
        yield return null;
    }

    /// <summary>
    /// What the game may allocate after the release between two screens before the collector runs again, unless the
    /// next screen change or a release comes first.
    /// </summary>
    public const long AllocationBetweenScreens = 64L << 20;

    /// <summary>
    /// The release while the screen is covered between two screens, after which the collector is held off until the
    /// next one or until the game has allocated <see cref="AllocationBetweenScreens"/>. Each collection of the young
    /// generations stops the game for 15 to 35 ms however little survives it, most of it spent on the older
    /// generations' references, and with the runtime's own budget of about 23 MB one fell in the middle of a view
    /// every few minutes: a screen's load and play between two changes of screen allocate less than the hold, so
    /// those collections now fall behind the cover with the full one. Any other collection ends the hold.
    /// </summary>
    /// <param name="youngOnly">
    /// Collects the young generations alone, for a change that leaves the screen before it alive behind the next and
    /// comes back to it soon, as a level's board does the garden: under the hold, what that screen let go of since the
    /// last change is all young, and the full collection, 32 to 60 ms of one frame, mostly went through the older
    /// generations, which the change back collects and compacts.
    /// </param>
    public static IEnumerator UnloadUnusedAssetsBetweenScreens(bool youngOnly = false)
    {
        // The first change of screen after the load, while the hold that the load's end started still holds, finds
        // only what the first screen and the change allocated since that full collection (5 to 10 MB): the hold
        // starts again with its whole room, without the 26 to 52 ms of another full collection. Nothing was collected,
        // so the change goes on in the same frame rather than hold the first screen back by a black one.
        if (heldSinceLoad && CollectorHeldOff)
        {
            LetCollectorRun();
            heldSinceLoad = false;
            HoldCollectorOff();
            yield break;
        }
        if (youngOnly)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        else
            GC.Collect();
        heldSinceLoad = false;
        HoldCollectorOff();
        yield return null;
    }

    /// <summary>
    /// What the game may allocate from its start to the end of its load before the collector runs, unless a collection
    /// comes first: a second day's start allocates about 180 MB by then, a third of it on the code warmers' threads.
    /// </summary>
    public const long AllocationOverStart = 224L << 20;

    private static bool heldOverStart;

    // The hold that the full collection at the load's end started, with no collection since.
    private static bool heldSinceLoad;

    /// <summary>
    /// Holds the collector off from the game's start to the end of its load (<see cref="HoldCollectorOffAfterLoad"/>).
    /// Most of what the load makes stays for good, and each collection of the young generations inside it moved all
    /// that the load had kept so far: one of 65 to 75 ms in the frame that runs the modules' builders, another at the
    /// load's last stage, and smaller ones before. Held off, the load's survivors are moved once, at its end.
    /// </summary>
    public static void HoldCollectorOffOverStart()
    {
        if (CollectorHeldOff)
            return;
        try
        {
            heldOverStart = GC.TryStartNoGCRegion(AllocationOverStart, disallowFullBlockingGC: true);
        }
        // A heap limited to less than the hold, or another thread's hold: the collector runs as it would.
        catch (Exception error) when (error is ArgumentOutOfRangeException or InvalidOperationException) { }
    }

    /// <summary>
    /// Ends the hold over the start, if it held to the load's end, with a full collection that moves what the load
    /// keeps out of the young generations while the loading view still covers the screen, then holds the collector off
    /// as between two screens. The collection compacts the large objects once too: the start's large arrays that are
    /// garbage by then, about 45 MB of the 58 that it made, would otherwise stay as holes among those it keeps, resident
    /// for good. Without a hold to the end (one that ran out, or a collection meanwhile), the collector has already run
    /// in the load, and the hold between screens starts at once.
    /// </summary>
    public static bool HoldCollectorOffAfterLoad()
    {
        var collecting = heldOverStart && CollectorHeldOff;
        if (collecting)
        {
            LetCollectorRun();
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }
        heldOverStart = false;
        var held = HoldCollectorOff();
        heldSinceLoad = collecting && held;
        return held;
    }

    /// <summary>
    /// Holds the collector off for <see cref="AllocationBetweenScreens"/>, unless it is held off already; the runtime
    /// makes that room with a collection of the young generations, which right after a full one has little to do.
    /// </summary>
    internal static bool HoldCollectorOff()
    {
        if (CollectorHeldOff)
            return true;
        try
        {
            return GC.TryStartNoGCRegion(AllocationBetweenScreens, disallowFullBlockingGC: true);
        }
        catch (InvalidOperationException)
        {
            // Another thread started a hold meanwhile.
            return CollectorHeldOff;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A heap limited to less than the hold: the collector runs as it would.
            return false;
        }
    }

    /// <summary>Whether the collector is held off since the last release between two screens.</summary>
    public static bool CollectorHeldOff => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>Asks for the release without waiting for it, ending any hold of the collector first.</summary>
    public static void RequestUnloadUnusedAssets()
    {
        LetCollectorRun();
        GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
    }

    /// <summary>Ends the hold of the collector, if there is one; a collection ends it as well.</summary>
    public static void LetCollectorRun()
    {
        if (!CollectorHeldOff)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // A collection or the game's allocations ended it meanwhile.
        }
    }
}
