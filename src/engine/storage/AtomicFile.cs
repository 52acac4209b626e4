namespace Orvelind.Engine.Storage;

/// <summary>Writes a file so that a crash leaves either the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file; what it held before moves to <paramref name="previousPath"/> if one is given.</summary>
    public static void Write(
        string path,
        ReadOnlySpan<byte> content,
        string? previousPath = null,
        bool ownerOnly = false
    )
    {
        // Beside the target, because a rename is only atomic within one volume.
        var draft = path + ".tmp";
        try
        {
            using (var stream = ownerOnly ? CreateForOwner(draft) : File.Create(draft))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (previousPath is not null && File.Exists(path))
                File.Replace(draft, path, previousPath);
            else
                File.Move(draft, path, overwrite: true);
        }
        catch (IOException) when (File.Exists(draft))
        {
            // On a full disk the half-written draft would take what little room is left.
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Replaces the file with UTF-8 text that has no byte-order mark.</summary>
    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    // Private from its first moment: narrowing the mode later would not shut out a reader who had it open already.
    private static FileStream CreateForOwner(string path)
    {
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // On Windows a file inherits the rights of the user's data folder.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
