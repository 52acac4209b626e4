/*
 * Turns the events of a task run into analytics events. The constructor does all the wiring, and
 * its closures keep hold of the services. The start time is the one value carried between events:
 * the start writes it and the end reads it, so it times one run at a time.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeContentManifest;

namespace CorvaneModules.RurezeStory;

/// <summary>Reports the start, the skips and the end of every task.</summary>
public sealed class StoryAnalyticsEventLogger
{
    private const string SkippedToEnd = "MapActionLast";

    private DateTime timeWhenTaskStarted;

    public StoryAnalyticsEventLogger(
        IAnalytics analytics,
        IStorylineProgressionCollection storylineProgressionCollection,
        ITaskRunEvents taskRunEvents,
        IMainLevelsManager mainLevelsManager,
        IManifestAnalyticsData manifestAnalyticsData,
        IAvailableChapters availableChapters
    )
    {
        taskRunEvents.TaskRunStarted += context =>
        {
            analytics.LogEvent(new TaskStartedEvent(Describe(context.TaskInfo)));
            timeWhenTaskStarted = Clock.UtcNow;
        };
        // A skip to a MapActionHideTemplate step reports that type name, but a skip to the last
        // action reports the constant whatever its type.
        taskRunEvents.TaskSkippedToAction += (context, action, isLastAction) =>
            analytics.LogEvent(
                new TaskSkippedEvent(Describe(context.TaskInfo), isLastAction ? SkippedToEnd : action.GetType().Name)
            );
        taskRunEvents.TaskRunEnded.Register(HandleTaskRunEnded);

        // An iterator, so its body runs only when the returned enumerator is advanced, not when it
        // is called.
        IEnumerator HandleTaskRunEnded(ITaskRunEndedInfo info)
        {
            // The cast drops the fraction: 59.9 seconds are reported as 59.
            var seconds = (int)(Clock.UtcNow - timeWhenTaskStarted).TotalSeconds;
            analytics.LogEvent(new TaskEndedEvent(Describe(info.Task), info.Skipped, seconds));
            yield break;
        }

        // Built anew for each event, so the chapter and level counts are those at that moment, and
        // can differ between a task's start and its end.
        TaskEventInfo Describe(ITaskInfo task) =>
            new(
                task,
                storylineProgressionCollection.GetStorylineByIdentifier(task.StorylineId).CurrentChapter,
                mainLevelsManager.NumberOfAvailableLevels,
                availableChapters.GetMaxAvailableChapter(StorylineDatabase.Main),
                manifestAnalyticsData
            );
    }
}
