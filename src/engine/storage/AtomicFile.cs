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
        if (handedOver is null)
        {
            WriteWhole(path, content, previousPath, ownerOnly);
            return;
        }
        WriteDraft(path, content, ownerOnly);
        handedOver();
        PutDraftInPlace(path, previousPath);
    }

    /// <summary>
    /// Writes the content to <see cref="DraftPath"/> and closes it, without waiting for the disk: from then on only a
    /// power cut, not the end of the process, can take it, for a reader that looks for the draft. The draft replaces
    /// the file once <see cref="PutDraftInPlace"/> is called, which may be on another thread.
    /// </summary>
    public static void WriteDraft(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        var draft = DraftPath(path);
        try
        {
            using var stream = ownerOnly ? CreateForOwner(draft) : File.Create(draft);
            stream.Write(content);
        }
        catch (IOException) when (File.Exists(draft))
        {
            // On a full disk the half-written draft would take what little room is left.
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Waits until the disk has the draft that <see cref="WriteDraft"/> left, then puts it in the file's place.</summary>
    public static void PutDraftInPlace(string path, string? previousPath = null)
    {
        var draft = DraftPath(path);
        try
        {
            // Closed before, so that a reader may open the draft while the disk takes it.
            using (var again = new FileStream(draft, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                again.Flush(flushToDisk: true);
            Replace(draft, path, previousPath);
        }
        catch (IOException) when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    private static void WriteWhole(string path, ReadOnlySpan<byte> content, string? previousPath, bool ownerOnly)
    {
        var draft = DraftPath(path);
        try
        {
            using (var stream = ownerOnly ? CreateForOwner(draft) : File.Create(draft))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            Replace(draft, path, previousPath);
        }
        catch (IOException) when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    private static void Replace(string draft, string path, string? previousPath)
    {
        if (previousPath is not null && File.Exists(path))
            File.Replace(draft, path, previousPath);
        else
            File.Move(draft, path, overwrite: true);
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
