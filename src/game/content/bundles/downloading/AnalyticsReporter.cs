/*
 * Turns reports about bundle downloads and cache loads into analytics events.
 * AnalyticsReporterBase has the factory build an event for each report and logs it, asking IdOf
 * which id to put in. AnalyticsReporter keeps the id it is given and otherwise searches the
 * persisted list of available bundles by URL.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AssetBundles.Persistance;

namespace CorvaneModules.AssetBundles.Analytics;

/// <summary>Hears how downloads and loads went.</summary>
public interface IAnalyticsReporter
{
    void ReportAssetBundleDownloadCompleted(string url, string? id, int bytesDownloaded);
    void ReportAssetBundleDownloadStarted(string url, string? id);
    void ReportAssetBundleDownloadFailed(string url, string? id, string wwwError);
    void ReportAssetBundleLoadFromCacheFailed(string url, string? id, string message);
    void ReportNullAssetBundle(string url, string? id);
}

/// <summary>Logs each report as an event, under the id that the subclass gives the bundle.</summary>
public abstract class AnalyticsReporterBase(IAnalytics analytics, IEventFactory events) : IAnalyticsReporter
{
    public void ReportAssetBundleDownloadCompleted(string url, string? id, int bytesDownloaded) =>
        analytics.LogEvent(events.CreateAssetBundleDownloadCompletedEvent(url, IdOf(url, id), bytesDownloaded));

    public void ReportAssetBundleDownloadStarted(string url, string? id) =>
        analytics.LogEvent(events.CreateAssetBundleDownloadStartedEvent(url, IdOf(url, id)));

    public void ReportAssetBundleDownloadFailed(string url, string? id, string wwwError) =>
        analytics.LogEvent(events.CreateAssetBundleDownloadFailedEvent(url, IdOf(url, id), wwwError));

    public void ReportAssetBundleLoadFromCacheFailed(string url, string? id, string message) =>
        analytics.LogEvent(events.CreateAssetBundleLoadFromCacheFailedEvent(url, IdOf(url, id), message));

    /// <summary>
    /// Goes out as a general client error, told apart by its name, and not as an event type of its
    /// own. It is virtual, so a subclass can treat this case differently.
    /// </summary>
    public virtual void ReportNullAssetBundle(string url, string? id) =>
        analytics.LogEvent(events.CreateClientErrorEvent("NullAssetBundleDownloaded", url, IdOf(url, id)));

    protected abstract string IdOf(string url, string? id);
}

/// <summary>Reports a bundle that has no id under the external id that the service's list has for it.</summary>
public sealed class AnalyticsReporter(IAnalytics analytics, IPersistableStateHandler state, IEventFactory events)
    : AnalyticsReporterBase(analytics, events)
{
    /// <summary>
    /// An empty id counts as missing, just like null. The URL must match exactly, so the same file
    /// under another address is not found. Without a match, or when the matching entry has a null
    /// ExternalId, the event carries "UnavailableId". The state is read on each such call, so a
    /// changed list counts from the next report.
    /// </summary>
    protected override string IdOf(string url, string? id) =>
        !string.IsNullOrEmpty(id)
            ? id
            : state.Get().AvailableAssetBundles.Values.FirstOrDefault(info => info.Url == url)?.ExternalId
                ?? "UnavailableId";
}
