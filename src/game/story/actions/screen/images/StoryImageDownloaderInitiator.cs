using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Fetches the pictures of a task as it starts, so that they are in by the time its script shows them.</summary>
public sealed class StoryImageDownloaderInitiator
{
    public StoryImageDownloaderInitiator(ITaskRunEvents taskRunEvents) =>
        taskRunEvents.TaskRunStarted += context =>
        {
            if (ShouldDownloadImages(context.TaskInfo))
                StartImageDownloadsInTask(context.Task);
        };

    /// <summary>Only the main storyline's chapters that the game carries download their pictures this way.</summary>
    public static bool ShouldDownloadImages(ITaskInfo taskInfo) =>
        taskInfo.StorylineId == StorylineDatabase.Main
        && QuillmereSetup.Get.StreamingSettings.IsChapterLocal(taskInfo.Chapter);

    public static void StartImageDownloadsInTask(MapTask? task) =>
        StartImageDownloadsInImageActions(task?.GetActionsOfType<MapActionShowImage>());

    public static void StartImageDownloadsInImageActions(List<MapActionShowImage>? actions)
    {
        foreach (var action in actions ?? [])
            action.image.StartDownload();
    }
}
