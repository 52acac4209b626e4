/*
 * Sends an analytics event for each dialog action that DialogController reports as complete. The
 * constructor subscribes to the controller, and everything after that is driven by its event. The
 * controller raises it when a line is cut short too, so the result holds whatever was recorded up
 * to then.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory.Dialog;

namespace CorvaneModules.RurezeStory;

/// <summary>Reports each finished dialog line, with its English text and how long the player took.</summary>
public sealed class DialogAnalyticsLogger
{
    private readonly IAnalytics analytics;
    /// <summary>
    /// May be null, in which case the task's own chapter serves as the day.
    /// </summary>
    private readonly IStorylineProgressionCollection? storylineProgressionCollection;
    private readonly IManifestAnalyticsData manifestAnalyticsData;

    public DialogAnalyticsLogger(
        IAnalytics analytics,
        IStorylineProgressionCollection? storylineProgressionCollection,
        IDialogController dialogController,
        IManifestAnalyticsData manifestAnalyticsData
    )
    {
        this.analytics = analytics;
        this.storylineProgressionCollection = storylineProgressionCollection;
        this.manifestAnalyticsData = manifestAnalyticsData;
        // Not unsubscribed here, so the controller keeps this logger alive as long as it lives
        // itself.
        dialogController.DialogActionComplete += HandleDialogActionComplete;
    }

    /// <summary>
    /// Runs inside the controller's exit handler, after the dialog has been marked as no longer
    /// running.
    /// </summary>
    private void HandleDialogActionComplete(MapTask task, IMapActionDialog action, DialogOverlayResult result)
    {
        // A rehearsal plays scripts without storylines; its day is the task's own chapter.
        var day =
            storylineProgressionCollection?.GetStorylineByIdentifier(task.StorylineId).CurrentChapter ?? task.Chapter;
        analytics.LogEvent(
            new DialogClosedEvent(
                task.ID,
                action.Text,
                result.WasSkipped,
                result.SecondsWaited,
                result.TotalDuration,
                task.Title,
                day,
                manifestAnalyticsData.GetFilename(),
                manifestAnalyticsData.GetUrl(),
                manifestAnalyticsData.GetRevision()
            )
        );
    }
}
