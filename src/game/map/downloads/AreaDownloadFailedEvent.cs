/*
 * Turns the area downloader's DownloadError into an analytics event that carries the area's bundle
 * file-name id and the record's error text. Constructing the logger is all it takes: the
 * constructor subscribes, and each raise then logs one event.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace Moravel.Map;

/// <summary>An area's bundle could not be downloaded.</summary>
[Event("areaDownloadFailed")]
[EventDescription(
    "This event is sent when an area is not able to be downloaded. The Error provides more information why. Areas are being downloaded when scrolling the map, advancing in the story lines, and in theme stories."
)]
public sealed class AreaDownloadFailedEvent(string areaName, string error) : BasicEvent
{
    [EventPropertyDescription("The name of the area that failed to download.")]
    public RequiredParam<string> AreaName { get; } = areaName;

    [EventPropertyDescription("A description of the error that occured.")]
    public RequiredParam<string> Error { get; } = error;
}

/// <summary>Reports every failed area download.</summary>
public sealed class MapAreaAnalyticsLogger
{
    /// <summary>
    /// The lambda captures only analytics, so the downloader's event keeps that service reachable,
    /// not this logger, and no handle is kept to unsubscribe.
    /// </summary>
    public MapAreaAnalyticsLogger(
        CorvaneModules.Analytics.Interfaces.IAnalytics analytics,
        IMapAreaDownloader downloader
    ) =>
        downloader.DownloadError += area =>
            analytics.LogEvent(
                new AreaDownloadFailedEvent(area.AreaSceneInfo.AssetBundleId.GetFilenameId(), area.ErrorDescription)
            );
}
