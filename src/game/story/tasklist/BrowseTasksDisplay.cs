/*
 * Shows a hub's chapter progress and its list of tasks. Initialize stores the context and calls
 * Refresh, which rebuilds the rows and, while a completed task waits to be claimed, can set the
 * bar one task back. The Animate methods then let the extension play the change up to the present
 * state. Without an extension the labels, indicators and animations are skipped, but the bar and
 * the rows still work.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.RurezeBrowseTasks;

namespace CorvaneModules.RurezeStory;

/// <summary>Builds a hub's list afresh from its context at each refresh; all that moves is left to the extension.</summary>
[Authored]
public sealed class BrowseTasksDisplay : ExtensibleVisual<IBrowseTaskDisplayExtension>, IBrowseTasksDisplay
{
    private UIFillModifier progressFill = null!;

    private UILabel progressBarLabel = null!;

    private UILayout taskArea = null!;

    /// <summary>
    /// When false, a refresh shows the present progress at once instead of starting one task back.
    /// </summary>
    private bool animateProgressBar = true;

    [NotAuthored]
    private IBrowseTasksFlowContext? browseTasksFlowContext;

    [NotAuthored]
    private IStorylineProgression? storylineProgression;

    public event Action<ITaskInfo, Vector3> TaskClicked = delegate { };

    public IFlyingItemsAnimator? TaskStarAnimator => Extension?.TaskStarAnimator;

    public UILayout TaskArea => taskArea;

    /// <summary>Whether the list has been built from a context; a view may be made some frames before it is filled.</summary>
    public bool IsFilled { get; private set; }

    public void Initialize(IBrowseTasksFlowContext context)
    {
        browseTasksFlowContext = context;
        storylineProgression = context.StorylineProgression;
        Refresh();
    }

    public void SetProgress(float progress)
    {
        progressFill.FillAmount = progress;
        // A space before the sign, as the invariant culture writes a percentage: a half reads 50 %.
        progressBarLabel.text = progress.ToString("P0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Does nothing before Initialize has supplied a context, and then leaves IsFilled false.
    /// </summary>
    public void Refresh()
    {
        if (browseTasksFlowContext is not { } context || storylineProgression is not { } storyline)
            return;
        var tasks = context.GetViewableTasks();
        var claimable = storyline.GetClaimableTask();
        // A claimable task below the star minimum gets no completed row, although an animated bar
        // still starts one task back.
        var lastCompletedTask =
            claimable != null && claimable.StarsRequired >= context.MinimumStarsRequiredForTasksToBeClaimed
                ? claimable
                : null;
        RefreshChapter(context, storyline, showPreviousProgression: claimable != null);
        RefreshTasks(context, tasks, lastCompletedTask);
        IsFilled = true;
    }

    public void AddRewardIndicator(StoryRewardIndicator rewardItem, float progression) =>
        Extension?.AddRewardIndicator(rewardItem, progression);

    public IEnumerator AnimateTaskCompleted(ITaskInfo? lastCompletedTask)
    {
        if (Extension is { } extension && lastCompletedTask != null && storylineProgression != null)
            yield return extension.AnimateTaskCompleted(storylineProgression);
    }

    public IEnumerator AnimateTasksRealigning(ITaskInfo? lastCompletedTask)
    {
        if (Extension is { } extension && lastCompletedTask != null && storylineProgression != null)
            yield return extension.AnimateTasksRealigning(storylineProgression);
    }

    /// <summary>
    /// Without an extension or bar animation, the bar jumps to the present value even when no
    /// completed task is passed.
    /// </summary>
    public IEnumerator AnimateProgression(ITaskInfo? lastCompletedTask)
    {
        if (storylineProgression is not { } storyline)
            yield break;
        if (!animateProgressBar || Extension is not { } extension)
            SetProgress(storyline.GetChapterProgressionNormalized());
        else if (lastCompletedTask != null)
            yield return extension.AnimateProgression(storyline);
    }

    private void RefreshChapter(
        IBrowseTasksFlowContext context,
        IStorylineProgression storyline,
        bool showPreviousProgression
    )
    {
        Extension?.SetChapterLabels(context.ChapterName, storyline.CurrentChapter);
        // Starting one task back leaves a step to animate: with 10 default tasks, 4 of them
        // completed, the bar shows 3 / 9, or 33 %, and can later rise to 4 / 9, or 44 %.
        SetProgress(
            animateProgressBar && showPreviousProgression
                ? storyline.GetPreviousChapterProgressionNormalized()
                : storyline.GetChapterProgressionNormalized()
        );
    }

    private void RefreshTasks(IBrowseTasksFlowContext context, List<ITaskInfo> tasks, ITaskInfo? lastCompletedTask)
    {
        // Counts down so that removing a child can't shift the ones still to be visited.
        for (var i = taskArea.Transform.ChildCount - 1; i >= 0; i--)
            taskArea.Transform.GetChild(i).SceneObject.Destroy();
        // Counts the viewable tasks only, without the completed row.
        Extension?.RefreshTaskCount(tasks.Count);
        // The completed row is added ahead of the buttons for the viewable tasks.
        if (lastCompletedTask != null)
        {
            var completed = context.AssetFactory.CreateTaskCompletedVisuals();
            completed.Initialize(lastCompletedTask);
            Place(completed);
            // The extra display is optional: when Get finds none, the row is left as it is.
            completed.Get<BrowseTaskButtonDisplay>()?.Initialize(lastCompletedTask);
        }
        foreach (var task in tasks)
        {
            var button = context.AssetFactory.CreateTaskCompletableButton();
            button.Initialize(task);
            Place(button);
            // Each refresh makes new buttons, so one subscription per button is enough.
            button.OnButtonClicked += TaskButtonClicked;
            button.Get<BrowseTaskButtonDisplay>()?.Initialize(task);
        }
    }

    private void Place(Component widget)
    {
        widget.SceneObject.SetLayerRecursively(SceneObject.Layer);
        widget.Transform.SetParent(taskArea.Transform, keepWorld: false);
        // Reset only after parenting, because the local position is relative to the task area.
        widget.Transform.LocalPosition = Vector3.Zero;
    }

    private void TaskButtonClicked(TaskCompletableButton button)
    {
        // A button that holds no task ignores the click.
        if (button.Task is not { } task)
            return;
        // Listeners get the task and the position of the button's star target before the extension
        // reacts.
        TaskClicked(task, button.StarTargetTransform.Position);
        Extension?.TaskButtonClicked(task);
    }
}
