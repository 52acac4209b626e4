/*
 * Checks when an outfit tied to a themed storyline is offered, by setting which storylines are
 * finished and which one runs or waits. With completed set, the condition looks at the finished
 * storylines; otherwise it looks at the running or waiting one.
 */
using CorvaneModules.ThemedStoryEvent;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>When an outfit that waits on a themed storyline is offered.</summary>
public sealed class ThemedStoryWardrobeTests
{
    /// <summary>
    /// The fourth row has nothing running and still holds, and the last shows that running is not
    /// finishing.
    /// </summary>
    [Theory]
    [InlineData(false, "Christmas", false, true)]
    [InlineData(false, null, false, false)]
    [InlineData(false, "Halloween", true, false)]
    [InlineData(true, null, true, true)]
    [InlineData(true, "Christmas", false, false)]
    public void AFinishedStorylinesConditionHoldsForGoodAnUnfinishedOnesWhileItRunsOrWaits(
        bool completedCondition,
        string? runningOrWaiting,
        bool finished,
        bool active
    )
    {
        var completion = new FakeCompletion();
        if (finished)
            completion.Completed.Add("Christmas");
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new() { ["GetActiveOrPendingStorylineId"] = _ => runningOrWaiting }
        );
        var condition = new ThemedStoryWardrobeCondition { themeId = "Christmas", completed = completedCondition };

        // The return value is true in the inactive cases too; the answer itself comes through the
        // out parameter.
        Assert.True(
            new ThemedStoryWardrobeConditionLogic(completion, orchestrator).TryGetIsActive(condition, out var isActive)
        );
        Assert.Equal(active, isActive);
    }
}
