/*
 * Gathers unlocked main storyline tasks for as long as the handler lives, but shows them only
 * while a button exists, when a main task ends. The event handlers share unlockedTasks, which
 * holds what is still to be shown, and dontFadeBubbleAwayNextTime, which makes the next showing
 * stay.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Assets;

namespace Moravel.Story;

/// <summary>Collects the tasks that a main task unlocks, and shows them in the bubble when that task has ended.</summary>
public sealed class NewTaskButtonHandler : ButtonHandler
{
    private const float WaitAfterTask = 0.3f;

    private readonly IStorylineProgression mainStorylineProgression;
    private readonly IStoryEvents events;
    private readonly IStoryEventNotifier eventNotifier;
    private readonly INewTaskButtonRules newTaskButtonRules;
    private readonly List<ITaskInfo> unlockedTasks = [];
    private NewTaskAnimator? newTaskAnimator;
    private bool dontFadeBubbleAwayNextTime;

    public NewTaskButtonHandler(
        IButtonAreaModel buttonAreaModel,
        IAssetModel assetModel,
        IStorylineProgression mainStorylineProgression,
        IStoryEvents events,
        IStoryEventNotifier eventNotifier,
        INewTaskButtonRules newTaskButtonRules
    )
        : base(buttonAreaModel, assetModel.GetNewTaskBubble())
    {
        (this.mainStorylineProgression, this.events, this.eventNotifier, this.newTaskButtonRules) = (
            mainStorylineProgression,
            events,
            eventNotifier,
            newTaskButtonRules
        );
        mainStorylineProgression.Initialized += OnStorylineInitialized;
        // Subscribed here and not with the button, so tasks unlocked while there is no button are
        // kept for later.
        events.NewTaskUnlocked += OnNewTaskUnlocked;
    }

    public void StopAnimating()
    {
        if (newTaskAnimator == null)
            return;
        newTaskAnimator.StopAnimating();
        // Needed besides the stop, since a fiber stopped during its initial wait has not yet
        // registered its own hiding.
        newTaskAnimator.Enabled = false;
    }

    protected override void HandleButtonCreated(ButtonAreaButton button)
    {
        newTaskAnimator = button.Get<NewTaskAnimator>();
        if (newTaskAnimator != null)
            newTaskAnimator.Enabled = false;
        events.BrowseTasksStarted += OnBrowseTasksStarted;
        events.TaskEnded += OnTaskEnded;
        if (newTaskButtonRules.ShouldCurrentTaskBeShownAndRemainUntilClicked())
            ShowCurrentTask();
    }

    protected override void HandleButtonDestroyed(ButtonAreaButton button)
    {
        newTaskAnimator = null;
        events.BrowseTasksStarted -= OnBrowseTasksStarted;
        events.TaskEnded -= OnTaskEnded;
    }

    protected override void Clicked()
    {
        // CurrentTask is null during the initial wait, so a tap on the already visible button does
        // nothing then.
        if (newTaskAnimator?.CurrentTask is { } task)
            eventNotifier.NotifyNewTaskButtonClicked(task);
    }

    private void OnStorylineInitialized()
    {
        if (newTaskButtonRules.ShouldNextNewTaskRemainUntilClicked())
            dontFadeBubbleAwayNextTime = true;
    }

    private void OnNewTaskUnlocked(ITaskInfo task)
    {
        if (newTaskButtonRules.ShouldNewTaskButtonBeShownForTask(task))
            unlockedTasks.Add(task);
    }

    private void OnTaskEnded(ITaskInfo task)
    {
        // Returning here keeps the gathered tasks, which wait for the next main task that ends
        // while a button exists.
        if (task.StorylineId != StorylineDatabase.Main || unlockedTasks.Count == 0 || newTaskAnimator == null)
            return;
        if (dontFadeBubbleAwayNextTime)
        {
            // Enabled turns on both button and pivot, and the pivot is then hidden again. The
            // button thus shows even if the animator declines a list without a default task.
            newTaskAnimator.Enabled = true;
            newTaskAnimator.DisableAnimationPivot();
        }
        newTaskAnimator.StartAnimatingNewTasks(unlockedTasks, WaitAfterTask, dontFadeBubbleAwayNextTime);
        // Safe for the running animation only because the animator took its own copy of the list.
        unlockedTasks.Clear();
        dontFadeBubbleAwayNextTime = false;
    }

    private void OnBrowseTasksStarted()
    {
        if (newTaskAnimator != null)
            newTaskAnimator.Enabled = false;
    }

    private void ShowCurrentTask()
    {
        // Set before the check, so without an active task the flag stays set and the next bubble
        // is the one held.
        dontFadeBubbleAwayNextTime = true;
        if (mainStorylineProgression.GetActiveTasks() is not [var first, ..])
            return;
        // Replays the unlock and the end of the first active task, so the current task takes the
        // same path as a new one. The button must already be stored, or the second call returns
        // early.
        OnNewTaskUnlocked(first);
        OnTaskEnded(first);
    }
}
