using CorvaneModules.Analytics;
using CorvaneModules.LiveConfiguration;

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

/// <summary>Makes the download events, each with the version of the configuration in force.</summary>
/// <remarks>
/// The version is the one common parameter that such an event requires and can know by itself: some bundles download
/// early in the boot, before the decorator that fills it in for every event is registered. Once that decorator is
/// there it sets the same version again.
/// </remarks>
public sealed class EventFactory(IConfigurationRepository configuration) : IEventFactory
{
    public AssetBundleDownloadCompletedEvent CreateAssetBundleDownloadCompletedEvent(
        string url,
        string id,
        int bytesDownloaded
    ) => Versioned(new AssetBundleDownloadCompletedEvent(url, id, bytesDownloaded));

    public AssetBundleDownloadStartedEvent CreateAssetBundleDownloadStartedEvent(string url, string id) =>
        Versioned(new AssetBundleDownloadStartedEvent(url, id));

    public AssetBundleDownloadFailedEvent CreateAssetBundleDownloadFailedEvent(
        string url,
        string id,
        string wwwError
    ) => Versioned(new AssetBundleDownloadFailedEvent(url, id, wwwError));

    public AssetBundleLoadFromCacheFailedEvent CreateAssetBundleLoadFromCacheFailedEvent(
        string url,
        string id,
        string message
    ) => Versioned(new AssetBundleLoadFromCacheFailedEvent(url, id, message));

    public ClientErrorEvent CreateClientErrorEvent(string eventName, string url, string assetBundleId) =>
        new(eventName, Environment.StackTrace, data0: url, data1: assetBundleId);

    // Where the player stands and in which flow is the decorator's to say; an event made before it has none.
    private T Versioned<T>(T download)
        where T : EventBase
    {
        download.SetPuzzleCoreCommonProperties(null, configuration.GetVersion(), null);
        return download;
    }
}
