namespace Orvelind.Service;

/// <summary>
/// Folders that only their owner can enter, and files that only their owner can read, which appear whole or not at
/// all: the service's folder holds its certificate's key, which has no password, and every player's storage.
/// </summary>
public static class PrivateFiles
{
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const UnixFileMode Others =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerFolder);
    }

    /// <summary>
    /// Makes the folder, or takes from one that exists (as <c>mkdir</c> leaves it, or an earlier service left its
    /// files) whatever its group and the machine's other users could read, write or enter, in it and below it. A
    /// folder or file of another user's, which this one cannot change, is refused with the commands that root runs.
    /// </summary>
    public static void MakePrivate(string folder)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder))
        {
            CreateFolder(folder);
            return;
        }
        Tighten(folder, folder, below: true);
        foreach (var entry in Entries(folder))
            Tighten(entry, folder, below: true);
    }

    /// <summary>
    /// Makes the folder, or closes one that exists to its group and the machine's other users, and leaves what is in it
    /// as it is: a folder that an operator names for a file of ours may hold files of theirs, which others may need.
    /// </summary>
    public static void MakeFolderPrivate(string folder)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder))
            CreateFolder(folder);
        else
            Tighten(folder, folder, below: false);
    }

    /// <summary>Writes a file for its owner alone; its draft is made so from the start, never opened to others meanwhile.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var draft = path + ".tmp";
        // A draft that a kill left keeps its mode through a truncation, so it goes first.
        File.Delete(draft);
        using (var stream = new FileStream(draft, Creating(FileMode.CreateNew)))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>
    /// Makes an empty file for its owner alone where there is none: a SQLite file that the library makes has the
    /// system's default mode, which the library gives its journals too.
    /// </summary>
    public static void CreateEmpty(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            using var _ = new FileStream(path, Creating(FileMode.CreateNew));
        }
        // There already, or not to be made here: SQLite then opens it, or says why it cannot, as before.
        catch (Exception unmade) when (unmade is IOException or UnauthorizedAccessException) { }
    }

    private static FileStreamOptions Creating(FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerFile;
        return options;
    }

    /// <summary>
    /// Every file and folder below the folder, without following a link: a served file may be a link to one of the
    /// operator's elsewhere, such as a web server's page, whose mode is theirs.
    /// </summary>
    private static IEnumerable<string> Entries(string folder)
    {
        var walk = new EnumerationOptions { AttributesToSkip = 0, RecurseSubdirectories = false };
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", walk))
        {
            if (entry is DirectoryInfo { LinkTarget: null } inner)
            {
                yield return inner.FullName;
                foreach (var below in Entries(inner.FullName))
                    yield return below;
            }
            else if (entry is FileInfo { LinkTarget: null })
                yield return entry.FullName;
        }
    }

    /// <summary>The path as one word of a shell's command, so that the command told can be run as it stands: a
    /// profile's folder on macOS lies under "Application Support".</summary>
    private static string ShellWord(string path) =>
        path.All(letter => char.IsAsciiLetterOrDigit(letter) || "/._-+:@%,".Contains(letter))
            ? path
            : $"'{path.Replace("'", "'\\''", StringComparison.Ordinal)}'";

    /// <param name="folder">The folder whose owner and mode the command that a refusal names sets.</param>
    /// <param name="below">Whether the command sets everything below it as well.</param>
    private static void Tighten(string path, string folder, bool below)
    {
        if (OperatingSystem.IsWindows() || !Path.Exists(path))
            return;
        var mode = File.GetUnixFileMode(path);
        if ((mode & Others) == 0)
            return;
        try
        {
            File.SetUnixFileMode(path, mode & ~Others);
        }
        catch (UnauthorizedAccessException)
        {
            // Only its owner may change its mode, and it is another user's: the service's own user must own it, or it
            // cannot read a private file there either.
            var (user, where) = (ShellWord(Environment.UserName), ShellWord(folder));
            var command = below
                ? $"chown -R {user} {where} && chmod -R go= {where}"
                : $"chown {user} {where} && chmod 700 {where}";
            throw new IOException(
                $"Other users of this machine can read {path}, which is another user's, and the service cannot change that: run {command} as root, so that only the service's user can read its key and its players' storage."
            );
        }
    }
}
