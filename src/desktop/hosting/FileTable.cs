using System.Runtime.InteropServices;

namespace Orvelind.Desktop;

/// <summary>The process's table of open files, which the kernel grows as the game opens more of them at once.</summary>
public static partial class FileTable
{
    /// <summary>The highest descriptor that the table is made to hold at the start, if the process's limit allows.</summary>
    public const int Room = 4096;

    private const int DuplicateAtOrAbove = 0;

    /// <summary>
    /// Grows the table to <see cref="Room"/> descriptors at once, while nothing waits on the game: in a process of many
    /// threads, each time the table has to double on an open, that open waits for every processor to pass through the
    /// kernel's scheduler, 10 to 30 ms, and the first synchronisation's downloads, bundles and web files made it do so
    /// inside a frame. A descriptor made above the room and closed again leaves the table that large; nothing that is
    /// open is touched.
    /// </summary>
    public static void MakeRoom()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // Any of the standard three that is open will do as the one to copy; a limit of open files under the room
            // (1,024 is a common one) still leaves its whole table made at once.
            foreach (var highest in (int[])[Room - 1, 1023])
                for (var source = 0; source <= 2; source++)
                {
                    var copy = Control(source, DuplicateAtOrAbove, highest);
                    if (copy < 0)
                        continue;
                    _ = Close(copy);
                    return;
                }
            // Refused on all: the table grows as it would.
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6", EntryPoint = "fcntl")]
    private static partial int Control(int descriptor, int command, int argument);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
