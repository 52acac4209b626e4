/*
 * Carries out file operations on the real disk through the .NET file classes, with whole-file
 * writes going through AtomicFile. The two NoThrow methods wrap their throwing counterparts and
 * swallow any exception. Both listings pass a deferred directory call to List, which sorts the
 * entries and turns each into the form asked for.
 */
using Orvelind.Engine.Storage;

namespace CorvaneModules.RuntimeTools.Wrappers;

/// <summary>The real disk; a whole file is always replaced in one step.</summary>
public sealed class FileSystem : IFileSystem
{
    public Stream OpenRead(string path) => File.OpenRead(path);

    /// <summary>
    /// Writes through this stream go straight to the file at the path, without the replacement step
    /// of WriteAllText and WriteAllBytes.
    /// </summary>
    public Stream CreateFileStream(string path, FileMode mode, FileAccess access, FileShare share, int bufferSize) =>
        new FileStream(path, mode, access, share, bufferSize);

    public string ReadAllText(string path) => File.ReadAllText(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>
    /// Null stands for any failure, a missing file as much as a denied one; an empty file gives an
    /// empty array.
    /// </summary>
    public byte[]? ReadAllBytesNoThrow(string fileName)
    {
        try
        {
            return ReadAllBytes(fileName);
        }
        catch (Exception)
        {
            return null;
        }
    }

    public void WriteAllText(string path, string contents) => AtomicFile.WriteText(path, contents);

    public void WriteAllBytes(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public bool FileExists(string path) => File.Exists(path);

    public void DeleteFile(string path) => File.Delete(path);

    public void DeleteFileNoThrow(string path)
    {
        try
        {
            DeleteFile(path);
        }
        catch (Exception)
        {
            // Callers are tidying up and have nothing to do about a file that stays.
        }
    }

    public void DeleteDirectory(string path, bool recursive) => Directory.Delete(path, recursive);

    public string PersistentDataPath() => Application.PersistentDataPath;

    /// <summary>
    /// Being an iterator underneath, this touches the disk only when enumerated: a missing folder
    /// throws at the first step of the loop, not at this call, and enumerating twice lists twice.
    /// </summary>
    public IEnumerable<string> EnumerateFiles(
        string path,
        string filePattern,
        PathMode pathMode,
        SearchOption searchOption
    ) => List(() => Directory.GetFiles(path, filePattern, searchOption), pathMode);

    /// <summary>
    /// Covers only the direct subfolders, as no search option is passed.
    /// </summary>
    public IEnumerable<string> EnumerateDirectories(string path, string searchPattern, PathMode pathMode) =>
        List(() => Directory.GetDirectories(path, searchPattern), pathMode);

    public DateTime FileCreationTimeUtc(string fileName) => File.GetCreationTimeUtc(fileName);

    // Each walk lists the whole folder first, so that callers may delete entries as they go.
    private static IEnumerable<string> List(Func<string[]> listEntries, PathMode mode)
    {
        // Sorted by the path as listed, before conversion, so names taken from several subfolders
        // need not come out in name order.
        foreach (var entry in listEntries().Order(StringComparer.Ordinal))
        {
            yield return mode switch
            {
                PathMode.NameOnly => Path.GetFileName(entry),
                PathMode.FullPath => Path.GetFullPath(entry),
                PathMode.ProjectPath => Path.GetFullPath(entry)
                    .Replace(Path.TrimEndingDirectorySeparator(Application.InstallPath), "Assets"),
                _ => throw new NotSupportedException($"PathMode {mode} is not supported"),
            };
        }
    }
}
