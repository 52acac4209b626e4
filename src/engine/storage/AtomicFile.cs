namespace Orvelind.Engine.Storage;

/// <summary>Writes a file so that a crash leaves either the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file; what it held before moves to <paramref name="previousPath"/> if one is given.</summary>
    /// <param name="handedOver">
    /// Told once the whole content is in the system's hands in <see cref="DraftPath"/>, before the disk has it: from
    /// then on only a power cut, not the end of the process, can take it, for a reader that looks for the draft.
    /// </param>
    public static void Write(
        string path,
        ReadOnlySpan<byte> content,
        string? previousPath = null,
        bool ownerOnly = false,
        Action? handedOver = null
    )
    {
        var draft = DraftPath(path);
        try
        {
            using (var stream = ownerOnly ? CreateForOwner(draft) : File.Create(draft))
            {
                stream.Write(content);
                if (handedOver is null)
                    stream.Flush(flushToDisk: true);
            }
            if (handedOver is not null)
            {
                // Closed, so that a reader may open the draft while the disk takes it.
                handedOver();
                using var again = new FileStream(draft, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
                again.Flush(flushToDisk: true);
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

    /// <summary>
    /// Where a new content is written before it replaces the file: beside it, because a rename is only atomic within
    /// one volume.
    /// </summary>
    public static string DraftPath(string path) => path + ".tmp";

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
