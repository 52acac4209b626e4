/*
 * Links the runs of story tasks to the pets on the map. When a run starts, its ID is recorded, the
 * controller disables the pets, and each unlocked pet is announced as available or disabled
 * depending on whether the task moves its character. When a run ends, its ID is removed, and the
 * controller enables the pets once no recorded run remains. A restored task goes through the same
 * choice of pets without being counted as a run.
 */
using CorvaneModules.PetInventory;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.MapPets;

/// <summary>Hides the pets while story tasks run, and takes off the map a pet whose character a task moves.</summary>
public sealed class TaskEventHandler
{
    private readonly MapPetLoader loader;
    private readonly MapPetController controller;
    /// <summary>
    /// A list rather than a set: two runs with the same ID take two entries and need two ends. Runs
    /// without an ID are not recorded.
    /// </summary>
    private readonly List<string> runningTasks = [];

    public TaskEventHandler(
        MapPetLoader loader,
        MapPetController controller,
        ITaskRunEvents taskRunEvents,
        IStoryTaskMapRestorer restorer
    )
    {
        (this.loader, this.controller) = (loader, controller);
        taskRunEvents.TaskRunStarted += OnTaskRunStarted;
        taskRunEvents.TaskRunEnded.Register(OnTaskRunEnded);
        restorer.RestoredTaskState += task =>
        {
            if (task != null)
                ChoosePetsAvailableDuringTask(task);
        };
    }

    public IReadOnlyList<string> RunningTasks => runningTasks;

    public void ChoosePetsAvailableDuringTask(MapTask task)
    {
        var moved = task.IterateActionTypes<IMapActionWithMoveable>().Select(action => action.MoveableId).ToHashSet();
        // Copied because listeners of the events raised below may change the loader's live list.
        foreach (var type in loader.GetUnlockedPetTypes().ToList())
        {
            if (loader.GetMapPetInstance(type) is not { } pet)
                continue;
            // Both outcomes are announced, so a pet that an earlier task took away becomes
            // available again when this task does not move it.
            if (moved.Contains(pet.CharacterId))
            {
                loader.RaisePetDisabled(pet);
                Log.Warning(PetSystemConstants.LOG_CATEGORY, () => $"Pet not available. Present in task: {type}");
            }
            else
                loader.RaisePetMadeAvailable(pet, false);
        }
    }

    private void OnTaskRunStarted(ITaskRunContext context)
    {
        if (!string.IsNullOrEmpty(context.TaskInfo.ID))
            runningTasks.Add(context.TaskInfo.ID);
        controller.DisablePetsDuringTask();
        ChoosePetsAvailableDuringTask(context.Task);
    }

    private IEnumerator? OnTaskRunEnded(ITaskRunEndedInfo info)
    {
        if (!string.IsNullOrEmpty(info.Task.ID))
            runningTasks.Remove(info.Task.ID);
        // With tasks A and B running, the end of A leaves one entry and the pets stay disabled
        // until B ends too.
        if (runningTasks.Count == 0)
            controller.EnablePetsAfterTask();
        return null;
    }
}
