/*
 * Checks the disk wrapper against a scratch folder: when a listing is read, how text is encoded,
 * and which operations throw.
 */
using CorvaneModules.RuntimeTools.Wrappers;
using Orvelind.Testing;

namespace Orvelind.Core.Tests;

public sealed class FileSystemTests
{
    private readonly FileSystem disk = new();

    [Fact]
    public void EveryWalkListsTheFolderAnew()
    {
        using var folder = new ScratchFolder();
        // The folder does not exist yet, so this line would fail if the listing were read before
        // the first walk.
        var texts = disk.EnumerateFiles(folder["late"], "*.txt", PathMode.NameOnly, SearchOption.TopDirectoryOnly);
        disk.CreateDirectory(folder["late"]);
        disk.WriteAllText(folder["late/a.txt"], "é");
        disk.WriteAllBytes(folder["late/b.dat"], [1]);

        Assert.Equal(["a.txt"], texts);
        Assert.Equal("é"u8.ToArray(), disk.ReadAllBytes(folder["late/a.txt"]));
        disk.DeleteFile(folder["late/a.txt"]);
        Assert.Empty(texts);
    }

    [Fact]
    public void OnlyTheNoThrowOperationsSwallowErrors()
    {
        using var folder = new ScratchFolder();
        Assert.Throws<FileNotFoundException>(() => disk.ReadAllBytes(folder["missing"]));
        Assert.Null(disk.ReadAllBytesNoThrow(folder["missing"]));
        // Deleting a missing file is no error in .NET, but a missing folder is, so the path leads
        // through one.
        disk.DeleteFileNoThrow(folder["missing/file"]);
    }
}
