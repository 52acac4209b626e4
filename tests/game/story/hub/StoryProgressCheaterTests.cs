/*
 * Checks a jump to a chosen day or task in the main storyline. Cheater builds the subject over a
 * database that holds only day 3, the shared state and fakes that log their calls in happened. The
 * tests read the resulting task states, and the log shows which follow-up calls ran and in what
 * order.
 */
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

/// <summary>Day 3: an intro, then A, which opens B and C, which both open the closing D.</summary>
public sealed class StoryProgressCheaterTests
{
    private readonly StorylinePersistableState state = new() { CurrentChapter = 2 };
    private readonly List<string> happened = [];

    [Fact]
    public void AJumpToADayPutsItsIntroNextAndCompletesNothingAfterIt()
    {
        Assert.True(Cheater().CheatToTask(3, null, TaskType.Default));
        Assert.Equal(3, state.CurrentChapter);
        Assert.Equal(TaskState.IntroPending, state.GetTaskState("intro"));
        Assert.All(["A", "B", "C", "D"], id => Assert.Equal(TaskState.Inactive, state.GetTaskState(id)));
        // The storyline is initialized first, then the props are reset, and listeners are told
        // last, when both are done.
        Assert.Equal(["initialize", "props", "jumped"], happened);
    }

    [Fact]
    public void AJumpToATaskCompletesItsAncestorsAndTheOtherBranch()
    {
        Assert.True(Cheater().CheatToTask(3, Task("B"), TaskType.Default));
        Assert.Equal(TaskState.Active, state.GetTaskState("B"));
        Assert.Equal(TaskState.Inactive, state.GetTaskState("D"));
        // C is no ancestor of B, but D needs both, so C has to be completed as well or finishing B
        // would not open D.
        Assert.All(["intro", "A", "C"], id => Assert.Equal(TaskState.Completed, state.GetTaskState(id)));
    }

    /// <summary>
    /// Day 3 has no task called nowhere, and day 9 isn't in the database at all.
    /// </summary>
    [Theory]
    [InlineData(3, "nowhere")]
    [InlineData(9, null)]
    public void ARefusedJumpLeavesTheStoryWhereItWas(int chapter, string? task)
    {
        state.SetTaskState("old", TaskState.Active);
        Assert.False(Cheater().CheatToTask(chapter, task == null ? null : Task(task), TaskType.Default));
        Assert.Equal(2, state.CurrentChapter);
        Assert.Equal(TaskState.Active, state.GetTaskState("old"));
        // An empty log proves that the refusal comes before anything is initialized, reset or
        // announced.
        Assert.Empty(happened);
    }

    private StoryProgressCheater Cheater()
    {
        var key = new StorylineChapter(StorylineDatabase.Main, 3);
        var database = new TaskInfoDatabase
        {
            tasksInChapters =
            [
                new()
                {
                    StorylineChapter = key,
                    Tasks =
                    [
                        Meta("intro", TaskType.Intro, children: ["A"]),
                        Meta("A", TaskType.Default, children: ["B", "C"]),
                        Meta("B", TaskType.Default, children: ["D"]),
                        Meta("C", TaskType.Default, children: ["D"]),
                        Meta("D", TaskType.Default, children: []),
                    ],
                },
            ],
        };
        // The state handed out is this class's own object, so changes made by the jump can be read
        // back directly. The loader returns the same database for every request.
        return new StoryProgressCheater(
            Fake<IStorylineProgression>.Of(
                new() { ["StorylineId"] = _ => StorylineDatabase.Main, ["Initialize"] = _ => Note("initialize") }
            ),
            Fake<IStorylinePersistance>.Of(new() { ["GetPersistableState"] = _ => state }),
            Fake<IStorylineCheatPropHelper>.Of(new() { ["ResetPropStateForStorylineProgress"] = _ => Note("props") }),
            Fake<IStoryEventNotifier>.Of(new() { ["NotifyTaskJumpedTo"] = _ => Note("jumped") }),
            Fake<IRurezeAssetLoader>.Of(new() { ["LoadAsset"] = _ => database })
        );
    }

    private object? Note(string what)
    {
        happened.Add(what);
        return null;
    }

    /// <summary>
    /// Only child links are filled in, so the ancestors of a task have to be found by following
    /// those links.
    /// </summary>
    private static TaskMetaData Meta(string id, TaskType type, List<string> children) =>
        new()
        {
            TaskId = id,
            ActionType = type,
            ChildTaskIds = children,
        };

    /// <summary>
    /// Only the ID is given, so a jump target is matched to the database by its ID.
    /// </summary>
    private static ITaskInfo Task(string id) => Fake<ITaskInfo>.Of(new() { ["ID"] = _ => id });
}
