/*
 * Checks that FileTable.MakeRoom grows this process's table of file descriptors to at least 1024
 * without disturbing files already open.
 */
using Orvelind.Desktop;

namespace Orvelind.Tools.Tests.Window;

public sealed class FileTableTests
{
    [Fact]
    public void TheTableHoldsItsRoomAfterwardsAndEveryOpenFileIsKept()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Opened before the call and read only after it, so the descriptor itself must have
        // survived.
        using var kept = File.OpenRead("/proc/self/status");

        FileTable.MakeRoom();

        // The kernel's own count of the descriptors that the table holds.
        var size = File.ReadLines("/proc/self/status")
            .First(line => line.StartsWith("FDSize:", StringComparison.Ordinal));
        Assert.True(
            int.Parse(size["FDSize:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture) >= 1024,
            size
        );
        Assert.True(kept.CanRead);
        // The status file begins with "Name:".
        Assert.Equal((byte)'N', (byte)kept.ReadByte());
    }
}
