using CorvaneModules.RurezeContentManifest;
using CorvaneModules.UserSettings;

namespace CorvaneModules.RurezeStory;

/// <summary>Moves a storyline to any chapter and task, for testers, as if everything before had been played.</summary>
public interface IStoryProgressCheater
{
    /// <returns>False when the jump was refused: no such task, or a chapter without tasks. Nothing changes then.</returns>
    bool CheatToTask(int chapter, ITaskInfo? startingTask, TaskType actionType);
}

/// <summary>Makes the cheater of one storyline.</summary>
public interface IStoryProgressCheaterFactory
{
    IStoryProgressCheater Build(string storylineId);
}

/// <inheritdoc/>
public sealed class StoryProgressCheater(
    IStorylineProgression storylineProgression,
    IStorylinePersistance persistance,
    IStorylineCheatPropHelper cheatPropHelper,
    IStoryEventNotifier eventNotifier,
    IRurezeAssetLoader assetLoader
) : IStoryProgressCheater
{
    public StorylinePersistableState State => persistance.GetPersistableState();

    public bool CheatToTask(int chapter, ITaskInfo? startingTask, TaskType actionType)
    {
        // The chapter is only changed once the jump is known to land, so that a refused one leaves the story as it was.
        var tasks = assetLoader
            .LoadTaskInfos()
            .GetTasksInChapter(new StorylineChapter(storylineProgression.StorylineId, chapter));
        var current = startingTask != null ? tasks.Find(task => task.ID == startingTask.ID) : tasks.FirstOrDefault();
        if (current == null)
            return false;
        if (startingTask == null && current.ActionType == TaskType.Intro)
            actionType = TaskType.Intro;

        var state = State;
        state.CurrentChapter = chapter;
        var visited = new HashSet<string>();
        Visit(current, tasks, state, visited);
        state.SetTaskState(current.ID, actionType == TaskType.Intro ? TaskState.IntroPending : TaskState.Active);
        foreach (var task in tasks.Where(task => !visited.Contains(task.ID)))
            state.SetTaskState(task.ID, TaskState.Completed);

        storylineProgression.Initialize();
        cheatPropHelper.ResetPropStateForStorylineProgress(storylineProgression);
        eventNotifier.NotifyTaskJumpedTo();
        return true;
    }

    private static void Visit(
        ITaskInfo task,
        List<ITaskInfo> tasks,
        StorylinePersistableState state,
        HashSet<string> visited
    )
    {
        state.SetTaskState(task.ID, TaskState.Inactive);
        visited.Add(task.ID);
        foreach (var child in task.ChildTaskIds.Select(id => tasks.Find(other => other.ID == id)).OfType<ITaskInfo>())
            Visit(child, tasks, state, visited);
    }
}

/// <inheritdoc/>
public sealed class StoryProgressCheaterFactory(
    IStorylineProgressionCollection storylines,
    IStoryEventNotifier eventNotifier,
    IStorylineCheatPropHelper cheatPropHelper,
    IUserSettings userSettings,
    IRurezeAssetLoader assetLoader
) : IStoryProgressCheaterFactory
{
    public IStoryProgressCheater Build(string storylineId) =>
        new StoryProgressCheater(
            storylines.GetStorylineByIdentifier(storylineId),
            storylineId == StorylineDatabase.Main
                ? new MainStorylinePersistance(userSettings)
                : new ExtraStorylinePersistance(storylineId, userSettings),
            cheatPropHelper,
            eventNotifier,
            assetLoader
        );
}
