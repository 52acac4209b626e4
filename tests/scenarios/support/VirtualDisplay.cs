using System.Buffers.Binary;
using System.Diagnostics;

namespace Orvelind.Scenarios;

/// <summary>An X server of the test's own, whose pointer can be moved and whose pixels can be read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvelind-display-");
    private readonly Process server;

    public VirtualDisplay(int width, int height)
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{width}x{height}x24",
            "-fbdir",
            folder.FullName,
            "-nolisten",
            "tcp",
            "-nocursor",
            "-noreset",
        ];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>
    /// Sends real input, in the words of xdotool; a command that waits, as a search with --sync, may take that long.
    /// </summary>
    public async Task Send(string command, int minutes = 2)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), Name);
        (await tool.Finish(minutes)).AssertSuccess();
    }

    /// <summary>The width and height of the icon that the window of that title gives the task bar, as "WxH".</summary>
    public async Task<string> IconSize(string window)
    {
        string[] arguments = ["-name", window, "-notype", "-f", "_NET_WM_ICON", "32c", "=$0x$1\n", "_NET_WM_ICON"];
        using var tool = new ChildProcess("xprop", arguments, Name);
        var outcome = await tool.Finish();
        outcome.AssertSuccess();
        return outcome.Output.Split('=').Last().Trim();
    }

    /// <summary>The colours in an area as 0xRRGGBB, read from the server's own frame buffer.</summary>
    public HashSet<int> Colours(int left, int top, int width = 1, int height = 1)
    {
        // A window dump: a big-endian header, a colour map of twelve bytes an entry, and then the rows.
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        var (firstRow, rowLength) = (Header(0) + Header(19) * 12, Header(12));
        return
        [
            .. from y in Enumerable.Range(top, height)
            from x in Enumerable.Range(left, width)
            select BitConverter.ToInt32(dump, firstRow + y * rowLength + x * 4) & 0xFFFFFF,
        ];
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}

/// <summary>A test that needs Xvfb, which only Linux has.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}
