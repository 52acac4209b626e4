/*
 * Deletes the cached bundles that the finder calls unused and tells listeners which went.
 * DeleteUnusedBundles asks the finder whether its sources are ready, runs TryDelete on each unused
 * name and raises BundlesDeleted once with the names that succeeded, or not at all if there are
 * none.
 */
namespace CorvaneModules.UnusedAssetBundles;

/// <summary>Frees the disk of bundles that nothing lists any more.</summary>
public interface IUnusedAssetBundlesDeleter
{
    void DeleteUnusedBundles();
}

/// <inheritdoc/>
public sealed class UnusedAssetBundlesDeleter(ICaching caching, UnusedAssetBundlesFinder finder)
    : IUnusedAssetBundlesDeleter
{
    private const string LogCategory = "UnusedBundles";

    public event Action<List<string>> BundlesDeleted = delegate { };

    public void DeleteUnusedBundles()
    {
        // A source that is not ready may leave names out, and its bundles would then look unused.
        if (!finder.IsReady)
        {
            Log.Info(LogCategory, () => "Used asset bundles cannot be determined so nothing will be deleted.");
            return;
        }
        // FindAll is both loop and filter: a name whose deletion fails with a file or access error
        // is logged and dropped, and the remaining names are still tried.
        var deleted = finder.GetUnusedBundles().FindAll(TryDelete);
        if (deleted.Count > 0)
            BundlesDeleted(deleted);
    }

    private const string CaughtDeleting = "Caught exception deleting bundle {0}: {1}";

    private bool TryDelete(string name)
    {
        Log.Info(LogCategory, () => $"Deleting unused bundle: {name}");
        try
        {
            caching.DeleteFileFromCache(name);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogCategory, () => string.Format(CaughtDeleting, name, error.Message));
            return false;
        }
    }
}
