using CorvaneModules.RurezeStory;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

/// <summary>
/// A seasonal storyline's last day ends with a task that waits for a day that never comes, so that the star before
/// it opens and is played, and the story is done once the star is.
/// </summary>
public sealed class SeasonalLastDayProgressionTests
{
    private readonly StorylinePersistableState state = new() { CurrentChapter = 2 };

    [Theory]
    // A new player on the last day, and a save from before the day had its closing task: there the star, then the
    // day's last, had been held back for a day that never came, with every task before it done.
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastDaysStarOpensWithItsParentsAndFinishesTheStory(bool savedBeforeTheClosingTask)
    {
        state.SetTaskState("d2a", TaskState.Completed);
        if (savedBeforeTheClosingTask)
            state.SetTaskState("d2b", TaskState.Completed);
        var storyline = Progression();
        storyline.Initialize();
        if (!savedBeforeTheClosingTask)
            storyline.CompleteTask(Task(storyline, "d2b"));

        Assert.Equal(TaskState.Active, state.GetTaskState("d2c"));
        Assert.Equal(TaskState.Inactive, state.GetTaskState("d2d"));
        Assert.Equal(0.5f, storyline.GetChapterProgressionNormalized());

        storyline.CompleteTask(Task(storyline, "d2c"));
        // Done, on the last day still: the closing task never opens, and no day after it is started.
        Assert.Equal((2, 1f), (storyline.CurrentChapter, storyline.GetChapterProgressionNormalized()));
        Assert.Equal(TaskState.Inactive, state.GetTaskState("d2d"));
        Assert.Empty(storyline.GetActiveTasks());
        Assert.Equal(TaskState.Completed, state.GetTaskState("d2c"));
    }

    private static ITaskInfo Task(StorylineProgression storyline, string id) =>
        storyline.AllTasks.Single(task => task.ID == id);

    private StorylineProgression Progression()
    {
        var database = new TaskInfoDatabase { tasksInChapters = [LastDay()] };
        var released = Fake<IAvailableChapters>.Of(new() { ["GetMaxAvailableChapter"] = _ => 2 });
        return StorylineProgressions.Over("Christmas", state, database, released);
    }

    /// <summary>The intro, a task, the star, and the closing task that is never offered, as the content build makes them.</summary>
    private static TasksInChapter LastDay()
    {
        TaskMetaData Task(char letter, TaskType type, char? parent, char? child) =>
            new()
            {
                TaskId = $"d2{letter}",
                ActionType = type,
                ParentTaskIds = parent is { } p ? [$"d2{p}"] : [],
                ChildTaskIds = child is { } c ? [$"d2{c}"] : [],
                RequiresNextDay = child is null,
                StarsRequired = type == TaskType.Default && child is not null ? 1 : 0,
            };
        return new()
        {
            StorylineChapter = new("Christmas", 2),
            Tasks =
            [
                Task('a', TaskType.Intro, null, 'b'),
                Task('b', TaskType.Default, 'a', 'c'),
                Task('c', TaskType.Default, 'b', 'd'),
                Task('d', TaskType.Default, 'c', null),
            ],
        };
    }
}
