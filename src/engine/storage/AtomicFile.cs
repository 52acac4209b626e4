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
    public static void WriteDraft(string path, ReadOnlySpan<byte> content, bool ownerOnly = false) =>
        WriteNewDraft(path, content, ownerOnly, flush: false);

    /// <summary>Waits until the disk has the draft that <see cref="WriteDraft"/> left, then puts it in the file's place.</summary>
    /// <remarks>
    /// A draft that the disk took but that could not be put in place stays where a reader finds it, as the newest
    /// copy there is; the next write takes its place whole, never writing over it.
    /// </remarks>
    public static void PutDraftInPlace(string path, string? previousPath = null)
    {
        // No fault here removes the draft: its writer was told that it is kept, and a reader takes it at the next start.
        var draft = DraftPath(path);
        // Closed before, so that a reader may open the draft while the disk takes it.
        using (var again = new FileStream(draft, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            again.Flush(flushToDisk: true);
        Replace(draft, path, previousPath);
    }

    private static void WriteWhole(string path, ReadOnlySpan<byte> content, string? previousPath, bool ownerOnly)
    {
        WriteNewDraft(path, content, ownerOnly, flush: true);
        var draft = DraftPath(path);
        try
        {
            Replace(draft, path, previousPath);
        }
        catch (IOException) when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    // A draft is written only where none lies: one that is there was left whole by a write that could not put it in
    // place, and a reader takes it as the newest copy, so that written over, a kill or a power cut in the middle
    // would leave the reader a draft half old and half new. The new draft is then written beside it, and takes its
    // name only once it is whole. A draft that cannot be written whole is removed, and one left before stands.
    private static void WriteNewDraft(string path, ReadOnlySpan<byte> content, bool ownerOnly, bool flush)
    {
        var draft = DraftPath(path);
        var written = File.Exists(draft) ? draft + AsideSuffix : draft;
        var created = false;
        try
        {
            using (var stream = CreateAlone(written, ownerOnly))
            {
                created = true;
                stream.Write(content);
                if (flush)
                    stream.Flush(flushToDisk: true);
            }
            if (written != draft)
                File.Move(written, draft, overwrite: true);
        }
        catch when (created)
        {
            // On a full disk the half-written draft would take what little room is left.
            TryDelete(written);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What could not be written cannot often be removed either; the next write begins with a new file all
            // the same, and the fault that counts is the one being thrown.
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

    // Beside a draft that a reader may take, for the one that is to replace it.
    private const string AsideSuffix = ".next";

    /// <summary>Replaces the file with UTF-8 text that has no byte-order mark.</summary>
    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    // A file of its own, never one that was there: any left under its name is removed first. Private from its first
    // moment when asked: narrowing the mode later would not shut out a reader who had it open already.
    private static FileStream CreateAlone(string path, bool ownerOnly)
    {
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // On Windows a file inherits the rights of the user's data folder.
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
