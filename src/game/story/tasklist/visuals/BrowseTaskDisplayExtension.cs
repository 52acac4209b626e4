/*
 * Supplies the task list with its labels, groups, reward markers and animation steps. Scene parts
 * declared nullable are skipped when absent, but the progress bar is needed for placing a marker.
 * Of the three animation steps, two end at once and the realigning one only raises
 * AnimateTasksFinished, so a caller waiting on them is not held up.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory;
using Moravel.Analytics;

namespace Moravel.Story;

/// <summary>
/// The game's task list: a group for tasks and one for an empty day, labels for the day, and markers along the bar.
/// The list itself does not animate here; the progress bar is set directly.
/// </summary>
[Authored]
public class BrowseTaskDisplayExtension : Component, IBrowseTaskDisplayExtension
{
    private BrowseTasksDisplay display = null!;

    private UILayout taskArea = null!;

    private SceneObject? completedPivot = null;

    private UIElement progressBar = null!;

    private TaskStarFlyingItemAnimator? taskStarFlyingItemAnimator = null;

    private UILabel? chapterTitle = null;

    private ChapterNumberSwitcher? chapterNumberSwitcher = null;

    private SceneObject? noTasksPivot = null;

    private SceneObject? tasksPivot = null;

    public event Action AnimateTasksFinished = delegate { };

    public BrowseTasksDisplay Display => display;
    public UILayout TaskArea => taskArea;
    public SceneObject? CompletedPivot => completedPivot;

    public IFlyingItemsAnimator? TaskStarAnimator => taskStarFlyingItemAnimator;

    public virtual void TaskButtonClicked(ITaskInfo taskInfo)
    {
        // Compares the raw Title and not the localized one, so the match does not depend on the
        // player's language.
        if (taskInfo.Title == FirstTimeExperienceAnalytics.FirstTaskTitle)
            FirstTimeExperienceAnalytics.Log(FirstTimeExperienceStep.TutorialTaskDoIt, false);
    }

    public virtual void RefreshTaskCount(int taskCount)
    {
        // Both groups are set on each call, so one hides as the other shows: 0 tasks activates
        // noTasksPivot, 1 or more tasksPivot.
        noTasksPivot?.SetActive(taskCount == 0);
        tasksPivot?.SetActive(taskCount != 0);
    }

    public void SetChapterLabels(string chapterTitle, int chapterNumber)
    {
        // The parameter hides the field of the same name, so "this." is needed to reach the label.
        if (this.chapterTitle != null)
            this.chapterTitle.text = chapterTitle;
        chapterNumberSwitcher?.SetChapterNumberAndTitle(chapterTitle, chapterNumber);
    }

    public IEnumerator AnimateTaskCompleted(IStorylineProgression storyline)
    {
        yield break;
    }

    public IEnumerator AnimateTasksRealigning(IStorylineProgression storyline)
    {
        // Raised without any wait, so listeners are called before the caller goes on to its next
        // step.
        AnimateTasksFinished();
        yield break;
    }

    public IEnumerator AnimateProgression(IStorylineProgression storyline)
    {
        yield break;
    }

    public void AddRewardIndicator(StoryRewardIndicator rewardItem, float progression)
    {
        // The width is read once, as the marker is added; a bar resized later does not move it.
        var width = progressBar.Size.X;
        // The parent is set before the position, because the position below is measured in the
        // bar's own space.
        rewardItem.Transform.SetParent(progressBar.Transform, keepWorld: false);
        rewardItem.SceneObject.SetLayerRecursively(progressBar.SceneObject.Layer);
        // Progression 0 lands half a width left of the bar's origin and 1 half a width right: on a
        // bar 400 wide, 0.25 gives 100 - 200 = -100.
        rewardItem.Transform.LocalPosition = new(width * progression - width * 0.5f, 0, -1);
    }
}
