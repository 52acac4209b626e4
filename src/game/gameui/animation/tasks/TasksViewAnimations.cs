using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;

namespace Moravel.UI;

/// <summary>
/// Each time the tasks view opens after a task was done, lets the tasks that the story has just unlocked fly out of
/// the done one's row into their places, one after another.
/// </summary>
[Authored]
public sealed class TasksViewAnimations : Component
{
    private const float DelayPerChild = 0.15f;
    private const float FlightSeconds = 0.6f;

    private float animationDelay = 0.3f;

    private SceneObject taskArea = null!;

    [NotAuthored]
    private readonly Fiber fiber = new();

    public bool IsAnimating => !fiber.IsTerminated;

    public void Initialize(IReadOnlyCollection<ITaskInfo>? oldTasks)
    {
        fiber.Terminate();
        fiber.Start(PlayAnimations(oldTasks));
    }

    public void Teardown() => fiber.Terminate();

    private IEnumerator PlayAnimations(IReadOnlyCollection<ITaskInfo>? oldTasks)
    {
        // The view starts when it is made, and its flow may fill the list frames later: the done task's row is only
        // looked for in the list once it is built.
        if (SceneObject.Get<BrowseTasksDisplay>() is { } display)
            while (!display.IsFilled)
                yield return null;
        var completed = taskArea
            .GetAllInChildren<TaskCompletedVisuals>()
            .Where(visuals => visuals.SceneObject.ActiveInHierarchy)
            .ToList();
        List<IEnumerator> flights = [];
        if (completed.Count > 0)
        {
            // The list is laid out at the end of the frame that made it; the done task's row is known after that.
            yield return null;
            var start = completed[0].Transform.Position;
            completed.ForEach(visuals => visuals.SceneObject.SetActive(false));
            var children = taskArea.Transform.Children;
            List<(TaskCompletableButton Button, int Index)> unlocked = [];
            for (var index = 1; index < children.Count; index++)
            {
                // Only what the player has not seen before moves; the rest of the list stays where it is.
                if (
                    children[index].SceneObject.Get<TaskCompletableButton>() is { Task: { } task } button
                    && oldTasks is not null
                    && !oldTasks.Any(old => old.ID == task.ID)
                )
                    unlocked.Add((button, index));
            }
            // The list closes the done task's row at its next layout; each button's place is where that puts it. The
            // layout reads the buttons' scale, so they only shrink for their flight once it has run.
            yield return null;
            if (unlocked.Count > 0 && taskArea.Get<UIElement>() is { } list)
            {
                // The list would put the cards back at every pass; it is held still while they fly, and lays them
                // out again when they land, also if the view goes first.
                list.layoutChildren = false;
                yield return new Fiber.OnExit(() => Release(list));
            }
            foreach (var (button, index) in unlocked)
            {
                var place = button.Transform.Position;
                button.Transform.Position = place with { Y = start.Y };
                button.Transform.LocalScale = Vector3.Zero;
                flights.Add(Fly(button, place, DelayPerChild * index));
            }
        }
        yield return FiberHelper.Wait(animationDelay);
        yield return FiberHelper.RunParallel(flights);
    }

    private static void Release(UIElement list)
    {
        if (!list.IsAlive())
            return;
        list.layoutChildren = true;
        list.MarkNeedsLayout();
    }

    private static IEnumerator Fly(TaskCompletableButton button, Vector3 place, float delay)
    {
        yield return FiberHelper.Wait(delay);
        var from = button.Transform.Position;
        yield return FiberAnimation.Animate(
            FlightSeconds,
            t =>
            {
                var eased = 1 - (1 - t) * (1 - t);
                button.Transform.Position = Vector3.Lerp(from, place, eased);
                button.Transform.LocalScale = new Vector3(Maths.Lerp(0.4f, 1, eased));
            }
        );
        button.Transform.Position = place;
        button.Transform.LocalScale = Vector3.One;
        // The card's own settle once it has landed.
        yield return button.Animate(place, 0);
    }

    protected override void OnDestroy() => fiber.Terminate();
}
