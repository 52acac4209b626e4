/*
 * Turns what happens to prerequisites into analytics events. Each method wraps its two ids,
 * unchanged, in the event class for that outcome and logs it at once; nothing is stored or merged,
 * so two equal reports give two events.
 */
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.Prerequisites;

/// <summary>Hears what became of prerequisites; both arguments are ids.</summary>
public interface IAnalyticsReporter
{
    /// <summary>
    /// Both ids are plain strings, so the compiler can't catch a swap: the prerequisite comes
    /// first, its resolver second.
    /// </summary>
    void ReportResolvingStarted(string prerequisite, string prerequisiteResolver);
    void ReportResolvingFailed(string prerequisite, string prerequisiteResolver);
    void ReportResolvingCompleted(string prerequisite, string prerequisiteResolver);
    /// <summary>
    /// AssetCleanup calls this last, after the resolver has deleted the asset and the entry has
    /// left the cached list.
    /// </summary>
    void ReportAssetDeleted(string prerequisite, string prerequisiteResolver);
}

/// <summary>Logs each report as an event.</summary>
public sealed class AnalyticsReporter(IAnalytics analytics) : IAnalyticsReporter
{
    public void ReportResolvingStarted(string prerequisite, string prerequisiteResolver) =>
        analytics.LogEvent(new PrerequisiteResolvingStartedEvent(prerequisite, prerequisiteResolver));

    public void ReportResolvingFailed(string prerequisite, string prerequisiteResolver) =>
        analytics.LogEvent(new PrerequisiteResolvingFailedEvent(prerequisite, prerequisiteResolver));

    public void ReportResolvingCompleted(string prerequisite, string prerequisiteResolver) =>
        analytics.LogEvent(new PrerequisiteResolvingCompletedEvent(prerequisite, prerequisiteResolver));

    public void ReportAssetDeleted(string prerequisite, string prerequisiteResolver) =>
        analytics.LogEvent(new PrerequisiteAssetDeletedEvent(prerequisite, prerequisiteResolver));
}
