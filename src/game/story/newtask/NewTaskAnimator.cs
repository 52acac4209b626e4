/*
 * Plays a list of tasks through the bubble on a fiber: wait, show the pivot, then fill the bubble
 * and run the extension's animation for each task in turn. CurrentTask tells the button handler
 * which task a tap refers to.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;

namespace Moravel.Story;

/// <summary>Shows newly unlocked tasks in the bubble, one after another, and hides it when done.</summary>
[Authored]
public sealed class NewTaskAnimator : ExtensibleVisual<NewTaskAnimator.IExtension>
{
    /// <summary>The bubble's animation for one task.</summary>
    public interface IExtension
    {
        IEnumerator AnimateNewTask(ITaskInfo newTask, bool dontFadeAway);
    }

    private NewTaskBubble bubble = null!;

    private SceneObject pivot = null!;

    private SceneObject button = null!;

    /// <summary>
    /// Advanced only by the Step in OnUpdate, so the sequence moves on only when this component is
    /// updated.
    /// </summary>
    [NotAuthored]
    private readonly Fiber fiber = new(FiberBucket.Manual);

    public ITaskInfo? CurrentTask { get; private set; }

    // Hides the component's own switch on purpose: callers mean the bubble, whose component stays on.
    public new bool Enabled
    {
        get => pivot.ActiveSelf;
        set
        {
            pivot.SetActive(value);
            button.SetActive(value);
        }
    }

    public bool IsAnimating => !fiber.IsTerminated;

    public void StartAnimatingNewTasks(List<ITaskInfo> tasks, float waitTime, bool dontFadeAway)
    {
        // Copied because the button handler clears its own list right after this call, while the
        // fiber still has to walk the tasks.
        List<ITaskInfo> shown = [.. tasks];
        // One default task is enough to start, and the others in the list are then shown too.
        if (!shown.Exists(task => task.ActionType == TaskType.Default))
            return;
        // The button appears at once, but the pivot stays hidden until the wait is over.
        button.SetActive(true);
        bubble.SceneObject.SetActive(true);
        pivot.SetActive(false);
        fiber.Start(Animate(shown, waitTime, dontFadeAway));
    }

    public void StopAnimating() => fiber.Terminate();

    public void DisableAnimationPivot() => pivot.SetActive(false);

    protected override void OnUpdate() => fiber.Step();

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator Animate(List<ITaskInfo> tasks, float waitTime, bool dontFadeAway)
    {
        yield return FiberHelper.Wait(waitTime);
        Enabled = true;
        // Registered after the wait, so a stop during the wait does not reach it and the caller
        // must hide the button itself.
        yield return new Fiber.OnExit(() =>
        {
            if (this.IsAlive())
                Enabled = false;
        });
        foreach (var task in tasks)
        {
            bubble.Initialize(task);
            CurrentTask = task;
            // With dontFadeAway the shown extension never finishes, so the first task stays
            // current and later ones are not reached.
            if (Extension is { } extension)
                yield return extension.AnimateNewTask(task, dontFadeAway);
        }
        CurrentTask = null;
    }
}

/// <summary>What the bubble shows of one task.</summary>
public interface INewTaskBubbleExtension
{
    void Initialize(ITaskInfo task);
}
