namespace CorvaneModules.UrlCaching;

/// <summary>The file operations of the cacher, so that a test can make them fail.</summary>
public interface IFileSystem
{
    bool DirectoryExists(string path);

    void CreateDirectory(string path);

    bool FileExists(string path);

    void DeleteFile(string path);

    /// <summary>Replaces the file whole, or leaves what was there.</summary>
    void WriteAllBytes(string path, byte[] bytes);

    byte[] ReadAllBytes(string path);
}

/// <inheritdoc cref="IFileSystem"/>
public sealed class FileSystem : IFileSystem
{
    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public bool FileExists(string path) => File.Exists(path);

    public void DeleteFile(string path) => File.Delete(path);

    public void WriteAllBytes(string path, byte[] bytes)
    {
        try
        {
            Orvelind.Engine.Storage.AtomicFile.Write(path, bytes);
        }
        catch
        {
            // The draft beside the target would otherwise stay behind.
            File.Delete(path + ".tmp");
            throw;
        }
    }

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);
}
