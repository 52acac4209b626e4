/*
 * Turns the steps of caching a file into analytics events that carry the file's url and the
 * cacher's domain. UrlCacher calls the reporter in a fixed order: started, completed, write
 * started, write completed. An error takes the place of the steps that remain. A file that is
 * already cached reports nothing.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.UrlCaching;

/// <summary>Reports each step of caching a file, under the cacher's domain.</summary>
public interface IAnalyticsReporter
{
    void ReportUrlCachingStarted(string url);

    /// <summary>
    /// Called once the whole body is in memory and before it is written, so cachedFileSize is the
    /// length of the downloaded bytes and says nothing about the disk.
    /// </summary>
    void ReportUrlCachingCompleted(string url, int cachedFileSize);

    void ReportUrlCachingWriteAllBytesStarted(string url);

    /// <summary>
    /// The cacher calls this only after the write task ended without a fault, just before it sets
    /// its result to true.
    /// </summary>
    void ReportUrlCachingWriteAllBytesCompleted(string url);

    /// <summary>
    /// An address that is refused is reported here without a started event before it. The cacher
    /// passes an exception only for a failed write; its other errors are described by name and
    /// message alone.
    /// </summary>
    void ReportUrlCachingError(string url, string errorName, string errorMessage, Exception? exception);
}

/// <inheritdoc cref="IAnalyticsReporter"/>
public sealed class AnalyticsReporter(IAnalytics? analytics, string domain) : IAnalyticsReporter
{
    /// <summary>
    /// Without analytics the null check skips the whole call, so the event is not even built.
    /// UrlCacher relies on this when it is given no reporter and makes one with null analytics.
    /// </summary>
    public void ReportUrlCachingStarted(string url) => analytics?.LogEvent(new UrlCachingStartedEvent(url, domain));

    public void ReportUrlCachingCompleted(string url, int cachedFileSize) =>
        analytics?.LogEvent(new UrlCachingCompletedEvent(url, domain, cachedFileSize));

    public void ReportUrlCachingWriteAllBytesStarted(string url) =>
        analytics?.LogEvent(new UrlCachingWriteAllBytesStartedEvent(url, domain));

    public void ReportUrlCachingWriteAllBytesCompleted(string url) =>
        analytics?.LogEvent(new UrlCachingWriteAllBytesCompletedEvent(url, domain));

    /// <summary>
    /// The exception is sent as text, which for a standard one includes its type, message and stack
    /// trace. A null exception stays null.
    /// </summary>
    public void ReportUrlCachingError(string url, string errorName, string errorMessage, Exception? exception) =>
        analytics?.LogEvent(new UrlCachingErrorEvent(url, domain, errorName, errorMessage, exception?.ToString()));
}

/// <summary>The parameters that every url caching event carries.</summary>
public abstract class UrlCachingEvent(string url, string domain) : BasicEvent
{
    /// <summary>
    /// Set here in the base class, so that each caching event carries the address and the domain
    /// without declaring them again.
    /// </summary>
    [EventPropertyDescription("This is the url of the file.")]
    public RequiredParam<string> Url { get; } = url;

    [EventPropertyDescription("This is the domain of the url caching. Example : 'special-offer'")]
    public RequiredParam<string> Domain { get; } = domain;
}

/// <summary>
/// Sent after the address has passed the HTTPS check and before the request is made, so a refused
/// address does not count as a started download.
/// </summary>
[Event("urlCachingStarted")]
[EventDescription("This event is sent when the download process of the url file is started.")]
public sealed class UrlCachingStartedEvent(string url, string domain) : UrlCachingEvent(url, domain);

[Event("urlCachingCompleted")]
[EventDescription(
    "This event is sent when an url file has been successfully downloaded. Note : the file has not been saved to disk yet. When the file has been saved to disk we send the event 'urlCachingWriteAllBytesCompleted'."
)]
public sealed class UrlCachingCompletedEvent(string url, string domain, int cachedFileSize)
    : UrlCachingEvent(url, domain)
{
    [EventPropertyDescription("This is the file size in bytes.")]
    public RequiredParam<int> CachedFileSize { get; } = cachedFileSize;
}

/// <summary>
/// Follows the completed event directly. A write that fails leaves this event followed by an error
/// instead of the write's completed event.
/// </summary>
[Event("urlCachingWriteAllBytesStarted")]
[EventDescription("This event is sent when the url file has been downloaded and just before its written to disk.")]
public sealed class UrlCachingWriteAllBytesStartedEvent(string url, string domain) : UrlCachingEvent(url, domain);

[Event("urlCachingWriteAllBytesCompleted")]
[EventDescription("This event is sent when the url file has been downloaded and successfully saved to disk.")]
public sealed class UrlCachingWriteAllBytesCompletedEvent(string url, string domain) : UrlCachingEvent(url, domain);

[Event("urlCachingError")]
[EventDescription("This event is sent when an error occurs while caching the url file.")]
public sealed class UrlCachingErrorEvent(
    string url,
    string domain,
    string errorName,
    string errorMessage,
    string? exception
) : UrlCachingEvent(url, domain)
{
    /// <summary>
    /// In the initializer the name means the constructor's parameter, not the property, so this
    /// copies the argument.
    /// </summary>
    [EventPropertyDescription(
        "This is the error name, which should provide a quick understanding of what the error is about."
    )]
    public RequiredParam<string> errorName { get; } = errorName;

    [EventPropertyDescription("This contains detailed information about the error.")]
    public RequiredParam<string> errorMessage { get; } = errorMessage;

    /// <summary>
    /// Optional because three of the cacher's four error reports have no exception: a refused
    /// address, a failed request and an absent body.
    /// </summary>
    [EventPropertyDescription("This is the exception. This can be null.")]
    public OptionalParam<string> exception { get; } = exception;
}
