/*
 * Sends one analytics event per call: the factory builds it from the id and the run's result, and
 * the analytics service logs it at once, with no state kept between calls.
 */
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.Surveys;

/// <summary>Reports a run once it has ended.</summary>
public interface ISurveyResultAnalyticsReporter
{
    void ReportResult(string id, SurveyResult result);
}

/// <inheritdoc cref="ISurveyResultAnalyticsReporter"/>
public sealed class SurveyResultAnalyticsReporter(ISurveyResultEventFactory eventFactory, IAnalytics analytics)
    : ISurveyResultAnalyticsReporter
{
    public void ReportResult(string id, SurveyResult result) => analytics.LogEvent(eventFactory.Create(id, result));
}
