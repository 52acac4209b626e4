using CorvaneModules.RuntimeTools.Wrappers;

namespace CorvaneModules.UnusedAssetBundles;

/// <summary>The bundle cache on disk: a folder for each bundle, named after its file without the extension.</summary>
public interface ICaching
{
    bool DoesCacheExist();
    IEnumerable<string> GetFilesInCache();
    void DeleteFileFromCache(string fileName);
}

/// <inheritdoc/>
public sealed class CorvaneCaching(IFileSystem files) : ICaching
{
    public bool DoesCacheExist() => files.DirectoryExists(BundleCache.Folder);

    public IEnumerable<string> GetFilesInCache() => BundleCache.DownloadedNames;

    public void DeleteFileFromCache(string fileName)
    {
        var folder = Path.Combine(BundleCache.Folder, fileName);
        if (ResourcePath.StaysInside(fileName) && files.DirectoryExists(folder))
            files.DeleteDirectory(folder, recursive: true);
    }
}
