using Corvane.GameCore.ButtonArea;
using CorvaneModules.RurezeStory;
using Moravel.Story;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>The event's tasks button, wherever an area keeps a place for it: a tap opens the running storyline's list.</summary>
public sealed class ThemedTasksButtonHandler(
    IButtonAreaModel buttonAreaModel,
    IThemedStoryResourcesModel resources,
    IThemedTasksFlowLauncher launcher
) : ButtonHandler(buttonAreaModel, resources.GetThemedTasksButton())
{
    protected override void Clicked() => launcher.StartThemedTasksFlow();
}

/// <summary>
/// The bubble beside the event's tasks button that tells of the tasks that a task of the running storyline unlocked,
/// once that task has ended; a tap on a bubble that shows a task opens the list. The event's info, shown after the
/// storyline's introduction, silences what was collected until then.
/// </summary>
public sealed class ThemedNewTaskButtonHandler : ButtonHandler
{
    private const float WaitAfterTask = 0.3f;

    private readonly IStoryEvents storyEvents;
    private readonly IThemedTasksFlowLauncher launcher;
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly List<ITaskInfo> unlockedTasks = [];
    private NewTaskAnimator? newTaskAnimator;

    public ThemedNewTaskButtonHandler(
        IButtonAreaModel buttonAreaModel,
        IThemedStoryResourcesModel resources,
        IStoryEvents storyEvents,
        IThemedTasksFlowLauncher launcher,
        IThemedStoryOrchestrator orchestrator
    )
        : base(buttonAreaModel, resources.GetThemedNewTaskButton())
    {
        (this.storyEvents, this.launcher, this.orchestrator) = (storyEvents, launcher, orchestrator);
        storyEvents.NewTaskUnlocked += OnNewTaskUnlocked;
        launcher.InfoFlowStarted += OnInfoFlowStarted;
    }

    protected override void HandleButtonCreated(ButtonAreaButton button)
    {
        newTaskAnimator = button.Get<NewTaskAnimator>();
        if (newTaskAnimator != null)
            newTaskAnimator.Enabled = false;
        storyEvents.BrowseTasksStarted += OnBrowseTasksStarted;
        storyEvents.TaskEnded += OnTaskEnded;
    }

    protected override void HandleButtonDestroyed(ButtonAreaButton button)
    {
        newTaskAnimator = null;
        storyEvents.BrowseTasksStarted -= OnBrowseTasksStarted;
        storyEvents.TaskEnded -= OnTaskEnded;
    }

    protected override void Clicked()
    {
        if (orchestrator.GetActiveStorylineId() is { Length: > 0 } && newTaskAnimator?.CurrentTask != null)
            launcher.StartThemedTasksFlow();
    }

    private bool IsOfActiveStoryline(ITaskInfo task) =>
        orchestrator.GetActiveStorylineId() is { Length: > 0 } id && task.StorylineId == id;

    private void OnNewTaskUnlocked(ITaskInfo task)
    {
        if (IsOfActiveStoryline(task))
            unlockedTasks.Add(task);
    }

    private void OnInfoFlowStarted()
    {
        if (newTaskAnimator != null)
        {
            newTaskAnimator.StopAnimating();
            newTaskAnimator.Enabled = false;
        }
        unlockedTasks.Clear();
    }

    private void OnTaskEnded(ITaskInfo task)
    {
        if (!IsOfActiveStoryline(task) || unlockedTasks.Count == 0 || newTaskAnimator == null)
            return;
        newTaskAnimator.StartAnimatingNewTasks([.. unlockedTasks], WaitAfterTask, dontFadeAway: false);
        unlockedTasks.Clear();
    }

    private void OnBrowseTasksStarted()
    {
        if (newTaskAnimator != null)
            newTaskAnimator.Enabled = false;
    }
}
