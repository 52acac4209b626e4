/*
 * Checks how TaskCompletionHandler joins two events: a purchase made with stars and the end of a
 * task's scene. The fakes catch the handler's subscriptions in the bought and willEnd delegates,
 * which the tests then raise themselves. Payments and completions go into one list, so their order
 * is checked too.
 */
using CorvaneModules.RurezeStory;
using Orvelind.Testing;
using static Corvane.InventoryManager;

namespace Orvelind.Game.Tests.Story;

/// <summary>A bought task is paid and completed once, when its own scene ends, and never by another's end.</summary>
public sealed class TaskCompletionHandlerTests
{
    private readonly List<string> happened = [];
    /// <summary>
    /// Starts as an empty delegate, so it can be raised whether or not anything has subscribed.
    /// </summary>
    private Action<ITaskCompletedByStarsInfo> bought = delegate { };
    private Action<ITaskInfo> willEnd = delegate { };

    public TaskCompletionHandlerTests()
    {
        var storyline = Fake<IStorylineProgression>.Of(
            new() { ["CompleteTask"] = args => Record("complete " + ((ITaskInfo)args[0]!).ID) }
        );
        // The handler is not kept, since the tests reach it only through the delegates it
        // subscribes to here. The fakes are keyed by the event accessor's name, add_ plus the
        // event.
        _ = new TaskCompletionHandler(
            Fake<IStoryEvents>.Of(
                new() { ["add_TaskCompletedByStars"] = args => bought += (Action<ITaskCompletedByStarsInfo>)args[0]! }
            ),
            Fake<ITaskRunner>.Of(new() { ["add_TaskWillEnd"] = args => willEnd += (Action<ITaskInfo>)args[0]! }),
            Fake<IStorylineProgressionCollection>.Of(new() { ["GetStorylineByIdentifier"] = _ => storyline }),
            Fake<IInventoryManager>.Of(new() { ["Consume"] = args => Record($"pay {args[1]} {args[0]}") })
        );
    }

    [Fact]
    public void AnotherTasksEndLeavesThePurchaseWaitingForItsOwn()
    {
        var (mailbox, intro) = (Task("mailbox"), Task("intro"));
        bought(new TaskCompletedByStarsInfo(mailbox, new ItemChangeInfo("star", 1, "LocationHub")));

        willEnd(intro);
        Assert.Empty(happened);

        // The second end finds no purchase waiting, so the task is neither paid for nor completed
        // again.
        willEnd(mailbox);
        willEnd(mailbox);
        Assert.Equal(["pay 1 star", "complete mailbox"], happened);
    }

    [Fact]
    public void AFreeTaskIsCompletedWithoutPayment()
    {
        var bench = Task("bench");
        // With no item change there is nothing to consume, and the list holds the completion
        // alone.
        bought(new TaskCompletedByStarsInfo(bench, null));
        willEnd(bench);
        Assert.Equal(["complete bench"], happened);
    }

    /// <summary>
    /// Returns null so that it can serve directly as a fake's answer.
    /// </summary>
    private object? Record(string what)
    {
        happened.Add(what);
        return null;
    }

    private static ITaskInfo Task(string id) =>
        Fake<ITaskInfo>.Of(new() { ["ID"] = _ => id, ["StorylineId"] = _ => "Main" });
}
