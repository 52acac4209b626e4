using CorvaneModules.GameCore.Inventory;
using CorvaneModules.RurezeBrowseTasks;

namespace CorvaneModules.RurezeStory;

/// <summary>The visible part of a hub: chapter labels, progress bar, reward markers and one button per task.</summary>
public interface IBrowseTasksDisplay
{
    /// <summary>Raised with the task and the world position that its stars fly to.</summary>
    event Action<ITaskInfo, Vector3> TaskClicked;

    IFlyingItemsAnimator? TaskStarAnimator { get; }

    void Initialize(IBrowseTasksFlowContext context);
    void SetProgress(float progress);
    void Refresh();
    void AddRewardIndicator(StoryRewardIndicator rewardItem, float progression);
    IEnumerator AnimateTaskCompleted(ITaskInfo? lastCompletedTask);
    IEnumerator AnimateTasksRealigning(ITaskInfo? lastCompletedTask);
    IEnumerator AnimateProgression(ITaskInfo? lastCompletedTask);
}

/// <summary>The game's look of a task list: how it counts, labels, places markers and animates.</summary>
public interface IBrowseTaskDisplayExtension
{
    void TaskButtonClicked(ITaskInfo taskInfo);
    void RefreshTaskCount(int taskCount);
    void SetChapterLabels(string chapterTitle, int chapterNumber);
    IEnumerator AnimateTaskCompleted(IStorylineProgression storyline);
    IEnumerator AnimateTasksRealigning(IStorylineProgression storyline);
    IEnumerator AnimateProgression(IStorylineProgression storyline);
    void AddRewardIndicator(StoryRewardIndicator rewardItem, float progression);
    IFlyingItemsAnimator? TaskStarAnimator { get; }
}
