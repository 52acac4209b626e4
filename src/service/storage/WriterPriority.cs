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
    public static void Raise()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // A refusal (a user without the right to raise it) leaves the thread as it was.
            _ = SetPriority(OwnThread, ThreadId(), Nice);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6", EntryPoint = "gettid")]
    private static partial int ThreadId();

    [LibraryImport("libc.so.6", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
