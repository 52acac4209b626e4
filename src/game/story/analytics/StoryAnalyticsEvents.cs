/*
 * Defines what is reported about story tasks and dialog lines. The task events take their common
 * values from one TaskEventInfo through BasicTaskEvent and add only their own. DialogClosedEvent
 * derives from the manifest event directly and takes plain values, so a parameter added to
 * BasicTaskEvent does not reach it. The properties are filled during construction and have no
 * setters, so an event keeps the values it was built with.
 */
using CorvaneModules.RurezeContentManifest;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.RurezeStory;

/// <summary>A task, and how much of the game was open when it played.</summary>
public sealed record TaskEventInfo(
    ITaskInfo Task,
    int Day,
    int AvailableMainMapLevels,
    int AvailableMainStoryDays,
    IManifestAnalyticsData Manifest
);

/// <summary>What all events about a task report.</summary>
public abstract class BasicTaskEvent(TaskEventInfo info)
    : BasicManifestEvent(info.Manifest.GetFilename(), info.Manifest.GetUrl(), info.Manifest.GetRevision())
{
    public RequiredParam<string> TaskId { get; } = info.Task.ID;
    /// <summary>
    /// StoryAnalyticsEventLogger fills this with the storyline's current chapter, not with the
    /// task's own.
    /// </summary>
    public RequiredParam<int> DayX { get; } = info.Day;
    public RequiredParam<string> StorylineId { get; } = info.Task.StorylineId;
    public RequiredParam<string> TaskName { get; } = info.Task.Title;
    public RequiredParam<int> StarCost { get; } = info.Task.StarsRequired;
    public RequiredParam<int> AvailableMainMapLevels { get; } = info.AvailableMainMapLevels;
    public RequiredParam<int> AvailableMainStoryDays { get; } = info.AvailableMainStoryDays;
    public RequiredParam<bool> IsBuildTask { get; } = info.Task.IsBuildTask;
}

[Event("taskStartedEvent")]
[EventDescription("Sent when a story task is started.")]
public sealed class TaskStartedEvent(TaskEventInfo info) : BasicTaskEvent(info);

[Event("taskSkippedEvent")]
[EventDescription("Sent when the skip button is tapped during a story task.")]
public sealed class TaskSkippedEvent(TaskEventInfo info, string skipTo) : BasicTaskEvent(info)
{
    /// <summary>
    /// Either the type name of the action skipped to or the logger's constant for the last action.
    /// </summary>
    public RequiredParam<string> SkipTo { get; } = skipTo;
}

/// <summary>
/// Also sent for a run that was skipped, which Skipped then tells apart from one played through.
/// </summary>
[Event("taskEndedEvent")]
[EventDescription("Sent when a story task is completed.")]
public sealed class TaskEndedEvent(TaskEventInfo info, bool skipped, int taskSecondsPlayed) : BasicTaskEvent(info)
{
    public RequiredParam<bool> Skipped { get; } = skipped;
    public RequiredParam<int> TaskSecondsPlayed { get; } = taskSecondsPlayed;
}

[Event("dialogClosedEvent")]
[EventDescription("Sent when a line of dialog from MapActionDialog is dismissed.")]
public sealed class DialogClosedEvent(
    string taskId,
    string text,
    bool skipped,
    double secondsWaited,
    double totalDuration,
    string taskName,
    int day,
    string manifestFilename,
    string manifestUrl,
    string manifestRevision
) : BasicManifestEvent(manifestFilename, manifestUrl, manifestRevision)
{
    public RequiredParam<string> TaskId { get; } = taskId;
    /// <summary>
    /// The action's text before localization; the localized line goes only to the overlay.
    /// </summary>
    public RequiredParam<string> Text { get; } = text;
    public RequiredParam<string> TaskName { get; } = taskName;
    public RequiredParam<bool> Skipped { get; } = skipped;
    /// <summary>
    /// Passed on with its fraction, unlike the whole seconds of TaskEndedEvent.
    /// </summary>
    public RequiredParam<double> SecondsWaited { get; } = secondsWaited;
    public RequiredParam<double> TotalDuration { get; } = totalDuration;
    /// <summary>
    /// The storyline's current chapter, or the task's own chapter when the logger has no
    /// storylines.
    /// </summary>
    public RequiredParam<int> DayX { get; } = day;
}
