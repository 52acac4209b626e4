using System.Runtime.InteropServices;

namespace Orvelind.Service;

/// <summary>The share of the processor that the thread which every write waits for is given beside the others.</summary>
internal static partial class WriterPriority
{
    private const int OwnThread = 0;

    /// <summary>
    /// A nice value that weighs about ten times the default, so that on a busy machine the writer runs when it has work
    /// rather than waiting its turn behind the requests' threads, which queue work for it.
    /// </summary>
    private const int Nice = -10;

    /// <summary>Raises the calling thread's share on Linux; where that is not allowed, it keeps the share it had.</summary>
    public static void Raise() => _ = RaiseFor();

    /// <summary>
    /// Raises the calling thread's share while it writes, for a thread of the pool that writes in the writer's place;
    /// <see cref="Restore"/> with what this returns gives the thread its own share back. Null where it was not raised.
    /// </summary>
    public static int? RaiseFor()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var thread = ThreadId();
            Marshal.SetLastPInvokeError(0);
            var own = GetPriority(OwnThread, thread);
            if (own == -1 && Marshal.GetLastPInvokeError() != 0)
                return null;
            // A refusal (a user without the right to raise it) leaves the thread as it was.
            return own > Nice && SetPriority(OwnThread, thread, Nice) == 0 ? own : null;
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Gives the calling thread the share that <see cref="RaiseFor"/> found.</summary>
    public static void Restore(int own) => _ = SetPriority(OwnThread, ThreadId(), own);

    [LibraryImport("libc.so.6", EntryPoint = "gettid")]
    private static partial int ThreadId();

    [LibraryImport("libc.so.6", EntryPoint = "getpriority", SetLastError = true)]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc.so.6", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
