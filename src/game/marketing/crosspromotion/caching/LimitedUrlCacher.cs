using CorvaneModules.CorvanePrefs;
using CorvaneModules.UrlCaching;

namespace CorvaneModules.CrossPromotion.General.LimitedUrlCaching.Data
{
    /// <summary>When each cached file was last downloaded or asked for.</summary>
    public sealed class LimitedUrlCacherData
    {
        [JsonSerializable("CacheTimeStamps")]
        public Dictionary<string, DateTime> CacheTimeStamps { get; set; } = [];
    }
}

namespace CorvaneModules.CrossPromotion.General.LimitedUrlCaching
{
    using CorvaneModules.CrossPromotion.General.LimitedUrlCaching.Data;

    /// <summary>A file cache that holds at most so many files, the least recently used going first.</summary>
    public interface ILimitedUrlCacher
    {
        void EnsureAssetIsCached(string url);

        bool IsCached(string url);

        string GetCachePath(string url);
    }

    /// <summary>
    /// Downloads one file at a time: a file asked for while another downloads is skipped, not queued, and asked for
    /// again at the next call. Before a download into a full cache the least recently used file is deleted.
    /// </summary>
    public sealed class LimitedUrlCacher(
        IUrlCacher urlCacher,
        int cacheLimit,
        ILocalStorageObject<LimitedUrlCacherData> storage,
        ICorvaneDateTime dateTimeGetter
    ) : ILimitedUrlCacher
    {
        private readonly Fiber cacheFiber = new();
        private LimitedUrlCacherData? cachedStorageData;

        private LimitedUrlCacherData Data => cachedStorageData ??= storage.Load();

        public void EnsureAssetIsCached(string url)
        {
            if (IsCached(url))
            {
                UpdateTimeStampForCache(url);
                return;
            }
            if (cacheFiber.IsTerminated)
                cacheFiber.Start(EnsureAssetIsCachedInternal(url));
        }

        public bool IsCached(string url) => urlCacher.IsCached(url);

        public string GetCachePath(string url) => urlCacher.GetCachePath(url);

        private IEnumerator EnsureAssetIsCachedInternal(string url)
        {
            if (Data.CacheTimeStamps.Count >= cacheLimit)
                RemoveOldestUsedCache();
            var success = new EnumeratorResult<bool>();
            yield return urlCacher.Cache(url, success);
            if (success.value)
                UpdateTimeStampForCache(url);
        }

        private void RemoveOldestUsedCache()
        {
            if (GetOldestTimeStampUrl() is not { } oldest)
                return;
            urlCacher.Delete(urlCacher.GetCachePath(oldest));
            Data.CacheTimeStamps.Remove(oldest);
            storage.Save(Data);
        }

        /// <summary>Of equal times the first met stays.</summary>
        private string? GetOldestTimeStampUrl()
        {
            string? oldest = null;
            var earliest = DateTime.MaxValue;
            foreach (var (url, time) in Data.CacheTimeStamps)
                if (oldest == null || time < earliest)
                    (oldest, earliest) = (url, time);
            return oldest;
        }

        private void UpdateTimeStampForCache(string url)
        {
            Data.CacheTimeStamps[url] = dateTimeGetter.UtcNow;
            storage.Save(Data);
        }
    }

    /// <summary>Picks the cacher of a file by its name.</summary>
    public interface ILimitedUrlCacherRetriever
    {
        ILimitedUrlCacher GetLimitedUrlCacher(string url);
    }

    /// <summary>Videos (".mp4", as written) to the video cacher, everything else to the picture one.</summary>
    public sealed class LimitedUrlCacherRetriever(ILimitedUrlCacher textureCacher, ILimitedUrlCacher videoCacher)
        : ILimitedUrlCacherRetriever
    {
        public ILimitedUrlCacher GetLimitedUrlCacher(string url) =>
            url.EndsWith(".mp4", StringComparison.Ordinal) ? videoCacher : textureCacher;
    }
}
