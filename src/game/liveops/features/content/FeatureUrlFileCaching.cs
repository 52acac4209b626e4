/*
 * Downloads the web files that feature instances need and answers whether an instance's files are
 * present. FeatureUrlFileCaching finds, or makes on first use, one FeatureTypeUrlFileCaching per
 * feature type and passes calls on to it; a handler that is not an IFeatureUrlFileHandler has
 * none. Each type's caching holds its own queue and fiber, so types download independently of each
 * other, while the urls within a type go one after another. Its event is passed up to the shared
 * OnUrlFileCached.
 */
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.UrlCaching;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.FeatureManager;

/// <summary>Keeps the web files that feature instances name, one folder per feature type.</summary>
public interface IFeatureUrlFileCaching
{
    event Action OnUrlFileCached;

    void CacheUrlFilesForFeatures(List<FeatureData> featureInstances, List<IFeatureTypeHandler> featureHandlers);

    bool AreUrlFilesForFeatureInstanceCached(FeatureData featureInstance, IFeatureTypeHandler featureHandler);

    /// <summary>Deletes every file of the type's folder that none of the given instances needs.</summary>
    void DeleteUnusedUrlFiles(List<FeatureData> featureInstances, IFeatureTypeHandler featureHandler);

    Texture? LoadTextureFromCache(IFeatureTypeHandler handler, string url);
}

/// <summary>The web files of one feature type.</summary>
public interface IFeatureTypeUrlFileCaching
{
    event Action OnUrlFileCached;

    void CacheUrlFilesForFeatureInstance(FeatureData featureInstance);

    bool AreUrlFilesForFeatureCached(FeatureData featureInstance);

    void DeleteUnusedUrlFiles(List<FeatureData> featureInstances);

    Texture LoadTextureFromCache(string url);
}

/// <summary>Makes the caching of one feature type.</summary>
public interface IFeatureTypeUrlFileCachingFactory
{
    IFeatureTypeUrlFileCaching Create(IFeatureUrlFileHandler featureUrlFileHandler, IUrlCacher urlCacher);
}

/// <inheritdoc cref="IFeatureTypeUrlFileCachingFactory"/>
public sealed class FeatureTypeUrlFileCachingFactory : IFeatureTypeUrlFileCachingFactory
{
    public IFeatureTypeUrlFileCaching Create(IFeatureUrlFileHandler featureUrlFileHandler, IUrlCacher urlCacher) =>
        new FeatureTypeUrlFileCaching(featureUrlFileHandler, urlCacher);
}

/// <inheritdoc cref="IFeatureUrlFileCaching"/>
public sealed class FeatureUrlFileCaching(
    IFeatureTypeUrlFileCachingFactory featureTypeUrlFileCachingFactory,
    IUrlCacherFactory urlCacherFactory
) : IFeatureUrlFileCaching
{
    private readonly Dictionary<string, IFeatureTypeUrlFileCaching> featureTypeToUrlFileCaching = [];

    public event Action OnUrlFileCached = () => { };

    public void CacheUrlFilesForFeatures(List<FeatureData> featureInstances, List<IFeatureTypeHandler> featureHandlers)
    {
        // An instance is skipped when no given handler has its type; of several handlers with the
        // same type the first is used.
        foreach (var instance in featureInstances)
            if (featureHandlers.FirstOrDefault(handler => handler.FeatureType == instance.Type) is { } handler)
                GetUrlFileCachingForFeatureType(handler)?.CacheUrlFilesForFeatureInstance(instance);
    }

    /// <summary>
    /// A handler that names no files leaves nothing to wait for, hence true.
    /// </summary>
    public bool AreUrlFilesForFeatureInstanceCached(FeatureData featureInstance, IFeatureTypeHandler featureHandler) =>
        GetUrlFileCachingForFeatureType(featureHandler)?.AreUrlFilesForFeatureCached(featureInstance) ?? true;

    public void DeleteUnusedUrlFiles(List<FeatureData> featureInstances, IFeatureTypeHandler featureHandler) =>
        GetUrlFileCachingForFeatureType(featureHandler)?.DeleteUnusedUrlFiles(featureInstances);

    public Texture? LoadTextureFromCache(IFeatureTypeHandler handler, string url) =>
        GetUrlFileCachingForFeatureType(handler)?.LoadTextureFromCache(url);

    private IFeatureTypeUrlFileCaching? GetUrlFileCachingForFeatureType(IFeatureTypeHandler handler)
    {
        if (handler is not IFeatureUrlFileHandler files)
            return null;
        // The handler seen first for a type stays bound to its caching; a later handler object of
        // the same type gets that same caching back.
        if (!featureTypeToUrlFileCaching.TryGetValue(handler.FeatureType, out var caching))
        {
            caching = featureTypeUrlFileCachingFactory.Create(files, urlCacherFactory.Create(handler.FeatureType));
            // The lambda reads the event when it fires, so listeners that subscribe after this
            // line are called too; adding the delegate itself would fix the list of listeners as
            // it is now.
            caching.OnUrlFileCached += () => OnUrlFileCached();
            featureTypeToUrlFileCaching[handler.FeatureType] = caching;
        }
        return caching;
    }
}

/// <inheritdoc cref="IFeatureTypeUrlFileCaching"/>
public sealed class FeatureTypeUrlFileCaching(IFeatureUrlFileHandler featureUrlFileHandler, IUrlCacher urlCacher)
    : IFeatureTypeUrlFileCaching
{
    private readonly List<string> urlsToDownload = [];
    private readonly Fiber downloadFiber = new();

    public event Action OnUrlFileCached = () => { };

    public void CacheUrlFilesForFeatureInstance(FeatureData featureInstance)
    {
        // The url being fetched remains in the list until its turn is over, so asking for it again
        // meanwhile does not queue it twice.
        foreach (var url in featureUrlFileHandler.GetUrlsToCache(featureInstance))
            if (!urlCacher.IsCached(url) && !urlsToDownload.Contains(url))
                urlsToDownload.Add(url);
        if (downloadFiber.IsTerminated && urlsToDownload.Count > 0)
            downloadFiber.Start(CachingLoop());
    }

    public bool AreUrlFilesForFeatureCached(FeatureData featureInstance) =>
        featureUrlFileHandler.GetUrlsToCache(featureInstance).All(urlCacher.IsCached);

    /// <summary>
    /// Compares cache paths, not urls, because the cacher lists its content as paths. The caller
    /// has to pass all instances of this type whose files are still needed: with an empty list
    /// every cached file is deleted.
    /// </summary>
    public void DeleteUnusedUrlFiles(List<FeatureData> featureInstances)
    {
        var inUse = featureInstances
            .SelectMany(featureUrlFileHandler.GetUrlsToCache)
            .Select(urlCacher.GetCachePath)
            .ToHashSet(StringComparer.Ordinal);
        foreach (var path in urlCacher.GetAllCached())
            if (!inUse.Contains(path))
                urlCacher.Delete(path);
    }

    public Texture LoadTextureFromCache(string url) => urlCacher.LoadTextureFromCache(url);

    private IEnumerator CachingLoop()
    {
        while (urlsToDownload.Count > 0)
        {
            var url = urlsToDownload[0];
            // The outcome is not read here: the event fires and the url leaves the queue after a
            // failure as well, and AreUrlFilesForFeatureCached tells whether the files are there.
            yield return urlCacher.Cache(url, new EnumeratorResult<bool>());
            OnUrlFileCached();
            urlsToDownload.Remove(url);
        }
    }
}
