using System.Runtime.InteropServices;

namespace Orvelind.Desktop;

/// <summary>How the C library's heap, from which the GPU driver and the image codec allocate, hands memory back.</summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 1 << 20;

    /// <summary>
    /// Gives every block of a megabyte or more pages of its own, which go back to the system when it is freed. Left to
    /// itself, glibc raises that limit to the size of each large block that is freed, up to 32 MB, after which the
    /// pictures and a software rasteriser's textures of a few megabytes land in the heap, whose holes it keeps.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // A refusal leaves the heap as it was, which is all that could be done about it.
            _ = SetOption(MmapThreshold, LargeBlock);
        }
        // Another C library, such as musl, has no such option and maps large blocks of its own accord.
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>
    /// Hands back the pages inside the heap that nothing uses, which glibc keeps otherwise: what the rasteriser's
    /// compiler, the image codec and the runtime free between screens leaves the heap full of holes.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // It says only whether there was anything to give back.
            _ = Trim(0);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptAtTop);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
