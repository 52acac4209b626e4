/*
 * Turns one rating answer into an analytics event: the reporter has the factory build the event
 * from the feature id and the result, then logs it. Nothing is stored or compared, so reporting
 * the same result twice logs two events.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.ChapterRating;

/// <summary>
/// The values are read from the result once, at construction, so a result changed afterwards does
/// not alter the event.
/// </summary>
[Event("chapterRating")]
[EventDescription("Sent when user completes or cancels rating a chapter")]
public sealed class ChapterRatingEvent(string id, RateResult result) : BasicEvent
{
    [EventPropertyDescription("Id of the feature, same as feature Instance Id")]
    public RequiredParam<string> Id { get; } = id;

    [EventPropertyDescription("Storyline id being rated")]
    public RequiredParam<string> StoryLineId { get; } = result.StoryLineId;

    [EventPropertyDescription("Chapter number being rated")]
    public RequiredParam<int> ChapterNo { get; } = result.ChapterNo;

    /// <summary>
    /// Passed on as the result holds it, with no range check here, also when the rating was closed
    /// early.
    /// </summary>
    [EventPropertyDescription("The star rating 1...5")]
    public RequiredParam<int> Rating { get; } = result.CurrentRating;

    /// <summary>
    /// A null message is sent as an empty string.
    /// </summary>
    [EventPropertyDescription("The feedback message")]
    public OptionalParam<string> Message { get; } = result.Message ?? "";

    /// <summary>
    /// Tells a finished rating from a closed one, as both are sent under the same event name.
    /// </summary>
    [EventPropertyDescription("True if user completed the rating, false if closed")]
    public RequiredParam<bool> IsComplete { get; } = result.IsComplete;
}

public interface IChapterRatingEventFactory
{
    ChapterRatingEvent Create(string id, RateResult result);
}

/// <inheritdoc/>
public sealed class ChapterRatingEventFactory : IChapterRatingEventFactory
{
    public ChapterRatingEvent Create(string id, RateResult result) => new(id, result);
}

/// <summary>Sends every answer, completed or not.</summary>
public interface IChapterRatingAnalyticsReporter
{
    void ReportResult(string id, RateResult result);
}

/// <inheritdoc/>
public sealed class ChapterRatingAnalyticsReporter(IChapterRatingEventFactory eventFactory, IAnalytics analytics)
    : IChapterRatingAnalyticsReporter
{
    public void ReportResult(string id, RateResult result) => analytics.LogEvent(eventFactory.Create(id, result));
}
