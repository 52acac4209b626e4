using System.Runtime.InteropServices;

namespace Orvelind.Service;

/// <summary>
/// The system's reports of changes in folders (Linux's inotify), one queue for the whole process, read without waiting.
/// A change made on this machine is in the queue by the time the call that made it returns, in this process or
/// another, so that a look after that call sees it.
/// </summary>
/// <remarks>
/// <see cref="Shared"/> is null where the system has no such queue or will not give one; each folder's watch may be
/// refused on its own (the system's count of watches reached), which <see cref="Watch"/> reports as -1. A watch ends
/// when its folder is removed or moved away, after which the folder's path is watched again from the start.
/// </remarks>
internal sealed partial class FolderChanges
{
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    private const uint Modified = 0x2;
    private const uint AttributesChanged = 0x4;
    private const uint ClosedAfterWrite = 0x8;
    private const uint MovedOut = 0x40;
    private const uint MovedIn = 0x80;
    private const uint Created = 0x100;
    private const uint Deleted = 0x200;
    private const uint FolderDeleted = 0x400;
    private const uint FolderMoved = 0x800;
    private const uint Overflowed = 0x4000;
    private const uint WatchEnded = 0x8000;
    private const uint OnlyFolders = 0x1000000;

    private const uint Asked =
        Modified
        | AttributesChanged
        | ClosedAfterWrite
        | MovedOut
        | MovedIn
        | Created
        | Deleted
        | FolderDeleted
        | FolderMoved
        | OnlyFolders;

    private const int WouldWait = 11;
    private const int Interrupted = 4;
    private const int EventHead = 16;

    /// <summary>The request for the bytes that wait in a queue (FIONREAD).</summary>
    private const nuint BytesWaiting = 0x541B;

    private readonly int queue;
    private readonly byte[] events = new byte[16 * 1024];

    /// <summary>The watches that still stand for the folder they were made for.</summary>
    private readonly HashSet<int> standing = [];

    private FolderChanges(int queue) => this.queue = queue;

    /// <summary>The process's queue; null where there is none.</summary>
    public static FolderChanges? Shared { get; } = Open();

    /// <summary>Held while the queue is read and the watches are looked at.</summary>
    public Lock Turn { get; } = new();

    private long changes;

    /// <summary>
    /// How many times the queue has been found to hold reports; grows with every change in any watched folder. May be
    /// read without <see cref="Turn"/>.
    /// </summary>
    public long Changes => Volatile.Read(ref changes);

    /// <summary>1 from before a <see cref="Drain"/> reads the queue until its reports have been counted.</summary>
    private int draining;

    /// <summary>
    /// Whether the queue holds no report and none is being taken from it, asked without <see cref="Turn"/>: a report
    /// that another thread has read but not yet counted in <see cref="Changes"/> still counts as one, so that a caller
    /// who then finds <see cref="Changes"/> as it last saw it has missed none. False when the system will not say.
    /// </summary>
    public unsafe bool Quiet()
    {
        int waiting;
        if (Pending(queue, BytesWaiting, &waiting) != 0)
            return false;
        return waiting == 0 && Volatile.Read(ref draining) == 0;
    }

    /// <summary>Reads all that the queue holds; <see cref="Turn"/> is held.</summary>
    public void Drain()
    {
        // Before the queue is read, so that a look without the turn that finds the queue empty meanwhile waits here.
        Interlocked.Exchange(ref draining, 1);
        try
        {
            ReadAll();
        }
        finally
        {
            Volatile.Write(ref draining, 0);
        }
    }

    private unsafe void ReadAll()
    {
        fixed (byte* start = events)
        {
            while (true)
            {
                var read = Read(queue, start, events.Length);
                if (read < 0)
                {
                    var error = Marshal.GetLastPInvokeError();
                    if (error == Interrupted)
                        continue;
                    // Nothing more to read; any other failure is taken for a change, so that nothing is trusted.
                    if (error != WouldWait)
                        Lost();
                    return;
                }
                if (read == 0)
                    return;
                Interlocked.Increment(ref changes);
                for (var at = 0; at + EventHead <= read; )
                {
                    var watch = BitConverter.ToInt32(events, at);
                    var mask = BitConverter.ToUInt32(events, at + 4);
                    var nameLength = BitConverter.ToInt32(events, at + 12);
                    if ((mask & Overflowed) != 0)
                        Lost();
                    else if ((mask & (WatchEnded | FolderDeleted | FolderMoved)) != 0 && standing.Remove(watch))
                        // A folder moved away keeps its watch; the path is watched again, whatever is there now.
                        if ((mask & FolderMoved) != 0)
                            _ = RemoveWatch(queue, watch);
                    at += EventHead + nameLength;
                }
            }
        }
    }

    /// <summary>Watches a folder and gives its watch, or -1 where it is not a folder or cannot be watched;
    /// <see cref="Turn"/> is held. A folder already watched gives the same watch again.</summary>
    public int Watch(string folder)
    {
        var watch = AddWatch(queue, folder, Asked);
        if (watch >= 0)
            standing.Add(watch);
        return watch;
    }

    /// <summary>Whether a watch still stands for its folder; <see cref="Turn"/> is held.</summary>
    public bool Stands(int watch) => standing.Contains(watch);

    /// <summary>Reports were lost: every watch is looked at again, and every folder taken for changed.</summary>
    private void Lost()
    {
        Interlocked.Increment(ref changes);
        standing.Clear();
    }

    private static FolderChanges? Open()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var queue = Init(NonBlocking | CloseOnExec);
            return queue < 0 ? null : new FolderChanges(queue);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "inotify_init1", SetLastError = true)]
    private static partial int Init(int flags);

    [LibraryImport(
        "libc.so.6",
        EntryPoint = "inotify_add_watch",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int AddWatch(int queue, string path, uint mask);

    [LibraryImport("libc.so.6", EntryPoint = "inotify_rm_watch", SetLastError = true)]
    private static partial int RemoveWatch(int queue, int watch);

    [LibraryImport("libc.so.6", EntryPoint = "ioctl")]
    private static unsafe partial int Pending(int descriptor, nuint request, int* bytes);

    [LibraryImport("libc.so.6", EntryPoint = "read", SetLastError = true)]
    private static unsafe partial nint Read(int descriptor, byte* buffer, nint count);
}
