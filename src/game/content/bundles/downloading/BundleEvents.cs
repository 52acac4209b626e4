/*
 * Declares the analytics events that trace one bundle from the start of its download to its
 * arrival, its failure or a failed opening from the cache. The shared base takes the URL and the
 * id through its constructor, so no event can be made without passing both, and the derived
 * classes add only what their own outcome needs. Values are set once, at construction.
 * EventFactory makes these events and, through its constraint on the base type, stamps them with
 * the configuration version before handing them out.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.AssetBundles.Analytics;

/// <summary>Names the bundle that an event is about.</summary>
public abstract class EventBase(string url, string id) : BasicEvent
{
    [EventPropertyDescription("This is the URL for downloading the asset bundle.")]
    public RequiredParam<string> AssetBundleUrl { get; } = url;

    [EventPropertyDescription("This is an external Id received from the server. It is used for analytics purposes.")]
    public RequiredParam<string> AssetBundleId { get; } = id;
}

/// <summary>A download is about to start.</summary>
[Event("assetBundleDownloadStarted")]
[EventDescription("This event is sent when an asset bundle is about to start downloading.")]
public sealed class AssetBundleDownloadStartedEvent(string url, string id) : EventBase(url, id);

/// <summary>A download has reached the cache.</summary>
[Event("assetBundleDownloadCompleted")]
[EventDescription("This event is sent when an asset bundle has been successfully downloaded.")]
public sealed class AssetBundleDownloadCompletedEvent(string url, string id, int bytesDownloaded) : EventBase(url, id)
{
    /// <summary>
    /// Being an int, it can express at most 2,147,483,647 bytes, just under 2 GiB, for one bundle.
    /// </summary>
    [EventPropertyDescription("The amount of bytes that was downloaded")]
    public RequiredParam<int> BytesDownloaded { get; } = bytesDownloaded;
}

/// <summary>A download has failed.</summary>
[Event("assetBundleDownloadFailed")]
[EventDescription("This event is sent when an asset bundle failed to be downloaded.")]
public sealed class AssetBundleDownloadFailedEvent(string url, string id, string error) : EventBase(url, id)
{
    [EventPropertyDescription("This contains detailed information about the fail reason")]
    public RequiredParam<string> DownloadError { get; } = error;
}

/// <summary>A bundle that should be in the cache could not be opened.</summary>
[Event("assetBundleLoadFromCacheFailed")]
[EventDescription(
    "It is a requirement that the asset bundle is cached (on disk) when trying to load it. This event is sent when an asset bundle could not be loaded from cache.  It can happen in 3 ways: 1: If the asset bundle is not cached when trying to load it. 2: If the asset bundle is cached but loading gives an error. 3: If the asset bundle is cached, and no error occurs, but the asset bundled loaded is null. "
)]
public sealed class AssetBundleLoadFromCacheFailedEvent(string url, string id, string error) : EventBase(url, id)
{
    /// <summary>
    /// Shares its property name with the event for a failed download, so a query on this property
    /// has to look at the event name as well to tell the two apart.
    /// </summary>
    [EventPropertyDescription("This contains detailed information about the fail reason.")]
    public RequiredParam<string> DownloadError { get; } = error;
}
