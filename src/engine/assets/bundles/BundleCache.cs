using Orvelind.Engine.Archives;

namespace Orvelind.Engine;

/// <summary>
/// The downloaded bundles on disk. A bundle is known by the file name at the end of its URL and a version, so the bare
/// name finds it too. One that is packed with the game counts as cached.
/// </summary>
public static class BundleCache
{
    // A download is kept on the thread pool: one at a time, and never while the game's thread drops a copy.
    private static readonly Lock Writing = new();

    public static string Folder => Path.Combine(Application.CachePath, "bundles");

    /// <summary>The keys of the downloaded bundles.</summary>
    public static IReadOnlyList<string> DownloadedNames =>
        Directory.Exists(Folder)
            ? [.. new DirectoryInfo(Folder).GetDirectories().Select(entry => entry.Name).Order()]
            : [];

    public static bool IsCached(string? url, int version = 0) => Copies(url, version).Any(File.Exists);

    /// <summary>Opens the downloaded copy, else the packed one. A copy that has been damaged on disk is dropped.</summary>
    public static Bundle? Load(string? url, int version = 0)
    {
        if (FileNameOf(url) is not { } name)
            return null;
        var downloaded = PathOf(name, version);
        if (Bundle.FromFile(downloaded) is { } bundle)
        {
            MarkUsed(downloaded, Clock.UtcNow);
            return bundle;
        }
        if (File.Exists(downloaded))
            Remove(url);
        return Bundle.FromFile(Path.Combine(Resources.PackedFolder, name));
    }

    /// <summary>Keeps a download in place of its other versions. Nothing changes if it is refused.</summary>
    /// <exception cref="InvalidDataException">The archive is truncated, damaged or unsafe, or the URL names no file.</exception>
    public static void Store(string url, int version, byte[] archive) =>
        Keep(url, version, archive, Clock.UtcNow).Dispose();

    /// <summary>
    /// Keeps a download as <see cref="Store"/> does and hands back the archive that it checked, open. Safe on any
    /// thread: <paramref name="used"/> is the time that it is marked as opened at.
    /// </summary>
    /// <exception cref="InvalidDataException">The archive is truncated, damaged or unsafe, or the URL names no file.</exception>
    internal static Archive Keep(string url, int version, byte[] archive, DateTime used)
    {
        var name = FileNameOf(url) ?? throw new InvalidDataException($"The address '{url}' names no bundle.");
        var opened = Archive.Open(archive);
        try
        {
            var path = PathOf(name, version);
            lock (Writing)
            {
                var folder = Directory.CreateDirectory(FolderOf(name));
                WriteUnforced(path, archive);
                MarkUsed(path, used);
                foreach (var other in folder.GetFiles().Where(file => file.Name != Path.GetFileName(path)))
                    other.Delete();
            }
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>Deletes every downloaded version of a bundle; false if there was none or it could not be deleted.</summary>
    public static bool Remove(string? url) => FileNameOf(url) is { } name && Delete(FolderOf(name));

    /// <summary>Deletes the downloads that have not been opened for longer than <paramref name="expiry"/>.</summary>
    public static void DropExpired(TimeSpan expiry)
    {
        foreach (var folder in DownloadedNames.Select(key => Path.Combine(Folder, key)))
            if (Directory.GetFiles(folder).All(file => Clock.UtcNow - File.GetLastWriteTimeUtc(file) > expiry))
                Delete(folder);
    }

    public static bool Clear() => !Directory.Exists(Folder) || Delete(Folder);

    /// <summary>The last segment of a URL or path, or null when that is no safe file name.</summary>
    public static string? FileNameOf(string? url) =>
        url?.Split('?', '#')[0].Split('/', '\\')[^1] is { } name
        && ResourcePath.StaysInside(name)
        && ResourcePath.StaysInside(Path.GetFileNameWithoutExtension(name).TrimEnd('.', ' '))
            ? name
            : null;

    /// <summary>The name of a bundle's folder in the cache: its file name without the extension.</summary>
    public static string? KeyOf(string? url) => Path.GetFileNameWithoutExtension(FileNameOf(url));

    private static string FolderOf(string name) => Path.Combine(Folder, Path.GetFileNameWithoutExtension(name));

    private static string PathOf(string name, int version) =>
        Path.Combine(FolderOf(name), $"{version}{Bundle.Extension}");

    private static string[] Copies(string? url, int version) =>
        FileNameOf(url) is { } name ? [PathOf(name, version), Path.Combine(Resources.PackedFolder, name)] : [];

    // Replaced whole, like a save, but not forced to the disk, which kept the frame that the download settled in
    // waiting 5 to 45 ms for it: a copy that a crash leaves torn fails its checksum when it is opened, and is
    // downloaded again.
    private static void WriteUnforced(string path, byte[] archive)
    {
        var draft = path + ".tmp";
        try
        {
            File.WriteAllBytes(draft, archive);
            File.Move(draft, path, overwrite: true);
        }
        catch (IOException) when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    private static void MarkUsed(string path, DateTime used)
    {
        try
        {
            File.SetLastWriteTimeUtc(path, used);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // At worst the bundle expires early and is downloaded again.
        }
    }

    private static bool Delete(string folder)
    {
        try
        {
            lock (Writing)
                Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
