namespace CorvaneModules.RuntimeTools.Wrappers;

/// <summary>The form in which a listing gives its entries.</summary>
public enum PathMode
{
    NameOnly,
    FullPath,

    /// <summary>The full path with "Assets" in place of the folder that the game is installed in.</summary>
    ProjectPath,
}

/// <summary>The disk, as modules that keep files of their own see it.</summary>
public interface IFileSystem
{
    Stream OpenRead(string path);
    Stream CreateFileStream(string path, FileMode mode, FileAccess access, FileShare share, int bufferSize);
    string ReadAllText(string path);
    byte[] ReadAllBytes(string path);
    byte[]? ReadAllBytesNoThrow(string fileName);
    void WriteAllText(string path, string contents);
    void WriteAllBytes(string path, byte[] bytes);
    bool DirectoryExists(string path);
    void CreateDirectory(string path);
    bool FileExists(string path);
    void DeleteFile(string path);
    void DeleteFileNoThrow(string path);
    void DeleteDirectory(string path, bool recursive);
    string PersistentDataPath();
    IEnumerable<string> EnumerateFiles(string path, string filePattern, PathMode pathMode, SearchOption searchOption);
    IEnumerable<string> EnumerateDirectories(string path, string searchPattern, PathMode pathMode);
    DateTime FileCreationTimeUtc(string fileName);
}
