/*
 * Checks how a storyline progression behaves when the next day is held back by the release limit
 * and the limit later rises. Progression builds it over two generated days, the shared state and a
 * Limit whose Raise changes the number and then notifies. The tests initialize the storyline
 * first, raise the limit afterwards, and read the outcome from the same state object.
 */
using CorvaneModules.RurezeStory;

namespace Orvelind.Game.Tests.Story;

/// <summary>Day 2 lies beyond the release limit when the player reaches it; then the service raises the limit.</summary>
public sealed class ReleaseLimitProgressionTests
{
    private readonly MainStorylinePersistableState state = new() { CurrentChapter = 1 };
    private readonly Limit limit = new() { Max = 1 };

    [Fact]
    public void ADayEnteredOverTheLimitOpensItsTasksWhenTheLimitRises()
    {
        var storyline = Progression();
        storyline.Initialize();
        storyline.CompleteTask(storyline.AllTasks.Single(task => task.ID == "d1b"));
        // Day 1's closing task waits for a day 2 that is not released yet.
        Assert.Equal(1, storyline.CurrentChapter);
        Assert.Empty(storyline.GetActiveTasks());

        limit.Raise(2);
        // The rise alone opens the closing task; no further call on the storyline is made in
        // between.
        Assert.Equal(TaskState.Active, state.GetTaskState("d1c"));
        storyline.CompleteTask(storyline.AllTasks.Single(task => task.ID == "d1c"));
        // Completing the closing task moves the story on to day 2, whose intro is then pending.
        Assert.Equal(2, storyline.CurrentChapter);
        Assert.Equal("d2a", storyline.GetFirstPendingIntroTask()?.ID);
    }

    [Fact]
    public void AChapterEnteredWhileBlockedLoadsItsTasksOnceItIsReleased()
    {
        // Must be set before Initialize, so that the storyline starts on a day above the limit of
        // 1 and loads no tasks.
        state.CurrentChapter = 2;
        var storyline = Progression();
        storyline.Initialize();
        Assert.Empty(storyline.AllTasks);

        limit.Raise(2);
        Assert.Equal(["d2a", "d2b", "d2c"], storyline.AllTasks.Select(task => task.ID));
        Assert.Equal(TaskState.IntroPending, state.GetTaskState("d2a"));
    }

    private StorylineProgression Progression()
    {
        var database = new TaskInfoDatabase { tasksInChapters = [Day(1), Day(2)] };
        return StorylineProgressions.Over(StorylineDatabase.Main, state, database, limit);
    }

    /// <summary>An intro, then two tasks bought one after the other; the second closes the day.</summary>
    private static TasksInChapter Day(int day)
    {
        string Id(char letter) => $"d{day}{letter}";
        // A task without children gets RequiresNextDay, which here is only the one lettered c.
        // Default tasks cost one star and the intro costs none.
        TaskMetaData Task(char letter, TaskType type, string[] parents, string[] children) =>
            new()
            {
                TaskId = Id(letter),
                ActionType = type,
                ParentTaskIds = [.. parents],
                ChildTaskIds = [.. children],
                RequiresNextDay = children.Length == 0,
                StarsRequired = type == TaskType.Default ? 1 : 0,
            };
        return new()
        {
            StorylineChapter = new(StorylineDatabase.Main, day),
            Tasks =
            [
                Task('a', TaskType.Intro, [], [Id('b')]),
                Task('b', TaskType.Default, [Id('a')], [Id('c')]),
                Task('c', TaskType.Default, [Id('b')], []),
            ],
        };
    }

    private sealed class Limit : IAvailableChapters
    {
        public event Action OnAvailableChaptersUpdated = delegate { };

        public int Max { get; set; }

        public int GetMaxAvailableChapter(string storylineId) => Max;

        public void Raise(int max)
        {
            // Set before the event is raised, so that a listener asking for the limit already gets
            // the new value.
            Max = max;
            OnAvailableChaptersUpdated();
        }
    }
}
