using CorvaneModules.ComponentLifecycle;
using CorvaneModules.RurezeStory;

namespace Moravel.UI;

/// <summary>Remembers which tasks the tasks view showed last, so that its next opening knows which are new.</summary>
public sealed class TasksViewAnimationsController(Func<IStorylineProgression> mainStorylineProgression)
    : ComponentLifecycleHandler<TasksViewAnimations>(InitializationTiming.Started)
{
    private List<ITaskInfo>? oldTasks;

    protected override void InitializeComponent(TasksViewAnimations component)
    {
        component.Initialize(oldTasks);
        oldTasks = mainStorylineProgression().GetActiveTasks();
    }

    protected override void TeardownComponent(TasksViewAnimations component) => component.Teardown();
}
