using CorvaneModules.Analytics;

namespace CorvaneModules.AssetBundles.Analytics;

/// <summary>Makes the analytics events of bundle downloads.</summary>
public interface IEventFactory
{
    AssetBundleDownloadCompletedEvent CreateAssetBundleDownloadCompletedEvent(
        string url,
        string id,
        int bytesDownloaded
    );
    AssetBundleDownloadStartedEvent CreateAssetBundleDownloadStartedEvent(string url, string id);
    AssetBundleDownloadFailedEvent CreateAssetBundleDownloadFailedEvent(string url, string id, string wwwError);
    AssetBundleLoadFromCacheFailedEvent CreateAssetBundleLoadFromCacheFailedEvent(
        string url,
        string id,
        string message
    );
    ClientErrorEvent CreateClientErrorEvent(string eventName, string url, string assetBundleId);
}

/// <inheritdoc/>
public sealed class EventFactory : IEventFactory
{
    public AssetBundleDownloadCompletedEvent CreateAssetBundleDownloadCompletedEvent(
        string url,
        string id,
        int bytesDownloaded
    ) => new(url, id, bytesDownloaded);

    public AssetBundleDownloadStartedEvent CreateAssetBundleDownloadStartedEvent(string url, string id) => new(url, id);

    public AssetBundleDownloadFailedEvent CreateAssetBundleDownloadFailedEvent(
        string url,
        string id,
        string wwwError
    ) => new(url, id, wwwError);

    public AssetBundleLoadFromCacheFailedEvent CreateAssetBundleLoadFromCacheFailedEvent(
        string url,
        string id,
        string message
    ) => new(url, id, message);

    public ClientErrorEvent CreateClientErrorEvent(string eventName, string url, string assetBundleId) =>
        new(eventName, Environment.StackTrace, data0: url, data1: assetBundleId);
}
