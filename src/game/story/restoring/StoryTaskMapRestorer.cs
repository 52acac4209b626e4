/*
 * Rebuilds how a map looks after a given task without running the script. It loads the task, takes
 * the darkness and the lighting theme from the last action of each kind, then has TaskParseInfo
 * work out the end positions, hidden objects and animations, and applies them to the moveables.
 * The two events bracket the work and carry the loaded task, or null when no task was given.
 */
using CorvaneModules.RurezeActions;
using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <summary>Puts a map into the state in which a task left it, by reading the task's script instead of playing it.</summary>
public interface IStoryTaskMapRestorer
{
    event Action<MapTask?> WillRestoreTaskState;
    event Action<MapTask?> RestoredTaskState;

    void RestoreMapToTaskState(ITaskInfo? lastCompletedTask, IMapController mapController);
}

/// <inheritdoc/>
public sealed class StoryTaskMapRestorer(IStorylineTaskLoaderFactory storylineTaskLoaderFactory) : IStoryTaskMapRestorer
{
    private readonly Fiber stepFiber = new(FiberBucket.Manual);

    public event Action<MapTask?> WillRestoreTaskState = delegate { };
    public event Action<MapTask?> RestoredTaskState = delegate { };

    public void RestoreMapToTaskState(ITaskInfo? lastCompletedTask, IMapController mapController)
    {
        var task =
            lastCompletedTask == null
                ? null
                : storylineTaskLoaderFactory.Build(lastCompletedTask.StorylineId).LoadTask(lastCompletedTask);
        WillRestoreTaskState(task);
        // The last action of a kind decides, as it would after playing: of three day-night actions
        // only the third counts. With none, or with no task, darkness is reset to 0.
        MapLighting.Darkness = task?.IterateActionTypes<MapActionDayNight>().LastOrDefault()?.GetDarkness() ?? 0f;
        MapLightingSetup.Get.SetTheme(
            task?.IterateActionTypes<MapActionLightingTheme>().LastOrDefault()?.ThemeId ?? ""
        );
        if (task != null)
            RestoreMoveables(task, mapController.Map.Areas);
        RestoredTaskState(task);
    }

    private void RestoreMoveables(MapTask task, IMapAreas areas)
    {
        var info = new TaskParseInfo(task, areas);
        var moveables = areas.IterateComponents<MapMoveable>().ToList();
        task.SetMoveablesActiveIfInTask(moveables);
        // Cameras take part in the cast switch above but are not moved or animated here.
        foreach (var moveable in moveables.Where(moveable => moveable.Get<IMapCamera>() == null))
            RestoreMapMoveable(moveable, info);
    }

    private void RestoreMapMoveable(MapMoveable moveable, TaskParseInfo info)
    {
        if (moveable.Get<MapObjectID>()?.Id is not { } id)
            return;
        // This comes after the cast switch, so an object that belongs to the task still ends
        // hidden if its script disabled it.
        if (info.Disabled.Contains(id))
            moveable.SceneObject.SetActive(false);
        // An object that the script neither moves nor places keeps its position, and its animation
        // is skipped too, since the direction comes from the location.
        if (!info.Locations.TryGetValue(id, out var location))
            return;
        moveable.PlaceAt(location);

        if (moveable.Get<MapAnimatable>() is not { } animatable || !info.Animations.TryGetValue(id, out var played))
            return;
        var parameters = new MapAnimatableParameters
        {
            Direction = location.Direction,
            TransitionAnimation = played.transitionAnimation,
            Loops = -1,
            AllowObjectInstantiation = true,
        };
        // The first step starts the animation, which then plays on by itself.
        stepFiber.Start(animatable.PlayAnimation(played.animation, parameters));
        stepFiber.Step();
    }
}
