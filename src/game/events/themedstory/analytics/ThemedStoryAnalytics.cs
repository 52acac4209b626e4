/*
 * Turns each themed story happening into one event object and passes it to the shared analytics
 * within the call, keeping no state of its own. The four ways a download can end share one event
 * type and differ only in amount and result text. Storyline calls come from
 * ThemedStorylineEventReporter.
 */
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.ThemedStoryEvent.Analytics;

/// <summary>What the themed story event reports.</summary>
public interface IThemedStoryAnalytics
{
    void LogSuccessfulDownload();

    void LogCancelledDownloadWithoutStarting();

    /// <summary>
    /// The amount is a fraction, forwarded unchecked and widened to double, so 0.5 stays 0.5 while
    /// 0.1f becomes about 0.100000001.
    /// </summary>
    void LogCancelledDuringDownload(float amountDownloaded);

    void LogError(float amountDownloaded);

    void LogThemedAreaEntered(string zoneId, string originForAnalytics);

    void LogStorylineStarted(string storylineId, string featureInstanceId, string featureType);

    void LogStorylineCompleted(string storylineId, string featureInstanceId, string featureType);
}

/// <inheritdoc/>
public sealed class ThemedStoryAnalytics(IAnalytics analytics) : IThemedStoryAnalytics
{
    /// <summary>
    /// These four texts are sent as the event's Result, so changing one changes the reported data.
    /// </summary>
    public const string Success = "Success";
    public const string Error = "Error";
    public const string Canceled = "Canceled";
    public const string CanceledWithoutStarting = "CanceledWithoutStarting";

    public void LogSuccessfulDownload() => analytics.LogEvent(new ThemedStoryDownloadEndedEvent(1, Success));

    /// <summary>
    /// Reports 0 with its own result text, which keeps it distinct from a download cancelled while
    /// its progress was still 0.
    /// </summary>
    public void LogCancelledDownloadWithoutStarting() =>
        analytics.LogEvent(new ThemedStoryDownloadEndedEvent(0, CanceledWithoutStarting));

    public void LogCancelledDuringDownload(float amountDownloaded) =>
        analytics.LogEvent(new ThemedStoryDownloadEndedEvent(amountDownloaded, Canceled));

    public void LogError(float amountDownloaded) =>
        analytics.LogEvent(new ThemedStoryDownloadEndedEvent(amountDownloaded, Error));

    public void LogThemedAreaEntered(string zoneId, string originForAnalytics) =>
        analytics.LogEvent(new ThemedAreaEnteredEvent(zoneId, originForAnalytics));

    public void LogStorylineStarted(string storylineId, string featureInstanceId, string featureType) =>
        analytics.LogEvent(new ThemedStorylineStartedEvent(storylineId, featureInstanceId, featureType));

    public void LogStorylineCompleted(string storylineId, string featureInstanceId, string featureType) =>
        analytics.LogEvent(new ThemedStorylineCompletedEvent(storylineId, featureInstanceId, featureType));
}
