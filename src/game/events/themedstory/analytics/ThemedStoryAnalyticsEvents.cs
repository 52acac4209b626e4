/*
 * Defines the payloads that ThemedStoryAnalytics builds, one object per call. Each primary
 * constructor takes plain values and its property initialisers wrap them in RequiredParam. The
 * attributes carry the event name, category and descriptions as literal text, so renaming a class
 * leaves its event name as it was.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.ThemedStoryEvent.Analytics;

/// <summary>The player entered a themed area.</summary>
[Event("themedAreaEntered"), EventCategory("ThemedStoryEvent")]
[EventDescription("Sent each time the player enters a themed story's area.")]
public sealed class ThemedAreaEnteredEvent(string themeArea, string accessedFrom) : BasicEvent
{
    [EventPropertyDescription("The storyline id of the area.")]
    public RequiredParam<string> ThemeArea { get; set; } = themeArea;

    /// <summary>
    /// A plain string passed through from the caller; the listed origins are not enforced here.
    /// </summary>
    [EventPropertyDescription(
        "Where the player came from: mainmap, locationhub, newChapterPopup or tokensLimiterPopup."
    )]
    public RequiredParam<string> AccessedFrom { get; set; } = accessedFrom;
}

/// <summary>The foreground download of a themed area's content ended.</summary>
[Event("themedStoryDownloadEnded"), EventCategory("ThemedStoryEvent")]
[EventDescription("Sent when the download that the player started before entering a themed area ends.")]
public sealed class ThemedStoryDownloadEndedEvent(double amountDownloaded, string result) : BasicEvent
{
    /// <summary>
    /// Success gives 1 and cancelling before the start gives 0; the other two results carry the
    /// caller's amount, with no clamping to the range.
    /// </summary>
    [EventPropertyDescription("How much of the download was done when it ended, from 0 to 1.")]
    public RequiredParam<double> AmountDownloaded { get; set; } = amountDownloaded;

    /// <summary>
    /// Filled from the constants in ThemedStoryAnalytics; this list repeats them by hand, so the
    /// two must change together.
    /// </summary>
    [EventPropertyDescription("Success, Error, Canceled or CanceledWithoutStarting.")]
    public RequiredParam<string> Result { get; set; } = result;
}

/// <summary>A themed storyline was started.</summary>
[Event("themedStorylineStarted"), EventCategory("ThemedStoryEvent")]
[EventDescription("Sent when a themed storyline is activated.")]
public sealed class ThemedStorylineStartedEvent(string storylineId, string featureInstanceId, string featureType)
    : BasicEvent
{
    /// <summary>
    /// Needed beside the instance id, because one instance can run several storylines in turn.
    /// </summary>
    [EventPropertyDescription("The storyline.")]
    public RequiredParam<string> StorylineId { get; set; } = storylineId;

    /// <summary>
    /// Empty, not null, when the reporter finds no activated feature for its handler.
    /// </summary>
    [EventPropertyDescription("The feature instance it runs in.")]
    public RequiredParam<string> FeatureInstanceId { get; set; } = featureInstanceId;

    [EventPropertyDescription("The feature type of the instance.")]
    public RequiredParam<string> FeatureType { get; set; } = featureType;
}

/// <summary>A themed storyline was completed.</summary>
[Event("themedStorylineCompleted"), EventCategory("ThemedStoryEvent")]
[EventDescription("Sent when a themed storyline is marked complete.")]
public sealed class ThemedStorylineCompletedEvent(string storylineId, string featureInstanceId, string featureType)
    : BasicEvent
{
    [EventPropertyDescription("The storyline.")]
    public RequiredParam<string> StorylineId { get; set; } = storylineId;

    /// <summary>
    /// Looked up when completion is raised, not remembered from the start, so it is empty if the
    /// feature is no longer activated by then.
    /// </summary>
    [EventPropertyDescription("The feature instance it ran in.")]
    public RequiredParam<string> FeatureInstanceId { get; set; } = featureInstanceId;

    [EventPropertyDescription("The feature type of the instance.")]
    public RequiredParam<string> FeatureType { get; set; } = featureType;
}
