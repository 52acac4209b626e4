namespace Orvelind.Service.Tests;

/// <summary>
/// The service's folder holds its certificate's key, which has no password, and on SQLite every player's storage: what
/// an operator's <c>mkdir</c> made, or an earlier service left open to the machine's other users, is theirs no more
/// once the service has started and written there.
/// </summary>
public sealed class PrivateFolderTests : IDisposable
{
    private const UnixFileMode Others = (UnixFileMode)0b000_111_111;

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public async Task NothingInAFolderThatOthersCouldReadStaysOpenToThemAfterRequestsThatWrite()
    {
        if (OperatingSystem.IsWindows())
            return;
        // As mkdir makes it under the usual umask, for --data /srv/...
        var made = Path.Combine(root.FullName, "made");
        Directory.CreateDirectory(made);
        File.SetUnixFileMode(made, (UnixFileMode)0b111_101_101);
        // As an earlier service left it: its storage and journals, its served files and their folder, and a draft
        // that a kill left, all at the system's default modes.
        var old = Path.Combine(root.FullName, "old");
        await Write(old, stillOpen: _ => { });
        new ServedFiles(old, []).Put("notes.json", """{"a":1}"""u8.ToArray());
        File.WriteAllText(Path.Combine(old, "served", "notes.json.tmp"), "{}");
        foreach (var entry in Entries(old).Append(old))
            File.SetUnixFileMode(
                entry,
                Directory.Exists(entry) ? (UnixFileMode)0b111_101_101 : (UnixFileMode)0b110_100_100
            );

        // A served page that is a link to the operator's own, elsewhere, which others read: theirs to keep so.
        var page = Path.Combine(root.FullName, "privacy.html");
        File.WriteAllText(page, "<p>ours</p>");
        File.SetUnixFileMode(page, (UnixFileMode)0b110_100_100);
        Directory.CreateDirectory(Path.Combine(old, "served", "legal"));
        File.CreateSymbolicLink(Path.Combine(old, "served", "legal", "privacy.html"), page);

        foreach (var folder in new[] { made, old })
        {
            await Write(folder, stillOpen: open => Assert.Empty(Open(open)));
            new ServedFiles(folder, []).Put("notes.json", """{"a":2}"""u8.ToArray());
            Assert.Empty(Open(folder));
            foreach (var kept in new[] { "certificate.pfx", "service.db", "service-nonces.db" })
                Assert.True(File.Exists(Path.Combine(folder, kept)), $"{kept} is missing from {folder}");
        }
        Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(page));
    }

    /// <summary>
    /// A file open to others that the service cannot change is refused with the commands that make the folder its user's
    /// alone, whole as a shell reads them, in a folder whose name has a space as a profile's on macOS has. A file made immutable stands for
    /// another user's, where root runs the tests and the disk keeps the mark.
    /// </summary>
    [Fact]
    public async Task AFileThatCannotBeMadePrivateIsRefusedWithTheCommandToRun()
    {
        var folder = Path.Combine(root.FullName, "Application Support");
        Directory.CreateDirectory(folder);
        var theirs = Path.Combine(folder, "service.db");
        File.WriteAllText(theirs, "");
        if (OperatingSystem.IsWindows() || Environment.UserName != "root")
            return;
        File.SetUnixFileMode(theirs, (UnixFileMode)0b110_100_100);
        if (!Attributes("+i", theirs))
            return;
        try
        {
            var refused = await Assert.ThrowsAsync<IOException>(() => GameService.Start(new ServiceOptions(folder)));
            Assert.Contains($"run chown -R root '{folder}' && chmod -R go= '{folder}' as root", refused.Message);
        }
        finally
        {
            Attributes("-i", theirs);
        }
    }

    /// <summary>Changes a file's attributes as chattr does; false where the system or its disk cannot.</summary>
    private static bool Attributes(string change, string path)
    {
        try
        {
            using var chattr = System.Diagnostics.Process.Start("chattr", [change, path]);
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>A start on the folder, and requests that write to both its SQLite files while it runs.</summary>
    private static async Task Write(string folder, Action<string> stillOpen)
    {
        await using var service = await GameService.Start(new ServiceOptions(folder));
        using var client = new WireClient(service);
        await client.Register();
        Assert.Equal(0, (await client.Call("/profile/v1/get"))["returnCode"]!.GetValue<int>());
        // The journals are there while the service runs.
        Assert.True(File.Exists(Path.Combine(folder, "service.db-wal")));
        Assert.True(File.Exists(Path.Combine(folder, "service-nonces.db-wal")));
        stillOpen(folder);
    }

    /// <summary>What in the folder its group or the machine's other users could read, write or enter, with its mode;
    /// a link's mode is its target's.</summary>
    private static List<string> Open(string folder) =>
        [
            .. Entries(folder)
                .Append(folder)
                .Where(entry => new FileInfo(entry).LinkTarget is null)
                .Where(entry => (File.GetUnixFileMode(entry) & Others) != 0)
                .Select(entry => $"{entry} {File.GetUnixFileMode(entry)}"),
        ];

    private static IEnumerable<string> Entries(string folder) =>
        Directory.EnumerateFileSystemEntries(
            folder,
            "*",
            new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }
        );
}
