/*
 * Runs the fair's time warning and the developer's forced storyline as real classes against faked
 * collaborators. The warning test builds a controller from a clock, a progression and a completion
 * record, then asks it once. The forcing test goes through a static command handler that writes a
 * preference and a selector that reads it back, so both must be given the same MemoryString.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Data;
using Orvelind.Testing;
using ThemedStoryClient;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>The fair's end-of-time warning, and the storyline that a developer forces from the console.</summary>
public sealed class ThemedStoryWarningTests
{
    /// <summary>
    /// Easter has no entry here although the selector below is offered it, and Main has one without
    /// being offered. Those two gaps are what the fallback rows rest on.
    /// </summary>
    private static readonly ThemedStoryFeatureSetupCollection Setups = new([
        ThemedStoryStateTests.Setup("Main"),
        ThemedStoryStateTests.Setup("Christmas"),
        ThemedStoryStateTests.Setup("Halloween"),
    ]);

    /// <summary>
    /// The limit is 30 minutes, 30 * 60 = 1800 seconds, and it is exclusive: 1799 seconds left
    /// warns, 1800 does not yet.
    /// </summary>
    [Theory]
    [InlineData(1799, true, false, true)]
    [InlineData(1800, true, false, false)]
    // However little time is left, a fair whose tasks are untouched or all done has nothing to warn of.
    [InlineData(10, false, false, false)]
    [InlineData(10, true, true, false)]
    public void TheWarningAppliesBelowTheConfiguredMinutesOnceATaskIsDoneAndTheStoryIsOpen(
        int secondsLeft,
        bool taskDone,
        bool storyComplete,
        bool expected
    )
    {
        var activation = new FakeActivation { SecondsLeft = secondsLeft };
        // The progression is asked the opposite question, so a done task has to answer false here.
        var progression = Fake<IStorylineProgression>.Of(new() { ["NoTasksCompleted"] = _ => !taskDone });
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new()
            {
                ["GetActiveFeatureSetup"] = _ => Setups.GetFeatureSetupForStorylineId("Christmas"),
                ["GetActiveStorylineProgression"] = _ => progression,
            }
        );
        var completion = new FakeCompletion();
        if (storyComplete)
            completion.Completed.Add("Christmas");
        var controller = new ThemedStoryTimerWarningController(
            activation,
            orchestrator,
            new ThemedStoryStateTests.Config(new ThemedStoryFeatureConfig { MinutesLeftBeforeTimeWarning = 30 }),
            Fake<IThemedStoryTimeWarningModel>.Of([]),
            completion
        );
        Assert.Equal(expected, controller.IsWarningActive());
    }

    [Theory]
    [InlineData("", "Christmas")]
    [InlineData("Halloween", "Halloween")]
    // An id the event does not offer, or one without a setup, leaves the choice to the event.
    [InlineData("Easter", "Christmas")]
    [InlineData("Main", "Christmas")]
    // Once done, a forced storyline is not offered again: it could never be started.
    [InlineData("Halloween", "Christmas", true)]
    public void AForcedStorylineIsOfferedOnlyWhenTheEventOffersItAndItHasASetup(
        string forced,
        string offered,
        bool forcedIsComplete = false
    )
    {
        var completion = new FakeCompletion();
        if (forcedIsComplete)
            completion.Completed.Add(forced);
        var preference = new MemoryString();
        // The handler is static and keeps what it was last given, so each row injects its own
        // preference before using it.
        ThemedStoryClientCommandHandler.InjectDependencies(Setups, preference);
        if (forced.Length > 0)
            ThemedStoryClientCommandHandler.ForceStoryline(forced);
        // The event's own choice is fixed to Christmas, so Halloween can only come out by way of
        // the preference.
        var chosen = Fake<IThemedFeatureStorylineSelector>.Of(new() { ["GetNextStorylineToStart"] = _ => "Christmas" });
        var selector = new ForcedStorylineSelector(
            chosen,
            preference,
            ["Christmas", "Halloween", "Easter"],
            Setups,
            completion
        );
        Assert.Equal(offered, selector.GetNextStorylineToStart());

        // The same selector must change its answer after the clearing, so it has to read the
        // preference at each call and not once when built.
        ThemedStoryClientCommandHandler.ClearForcedStoryline();
        Assert.Equal("Christmas", selector.GetNextStorylineToStart());
        // Main has a setup as well, yet the console must not suggest it.
        Assert.Equal(["Christmas", "Halloween"], ThemedStoryClientCommandHandler.StorylineId_Autocomplete());
    }

    /// <summary>
    /// A null text means nothing was saved: Exists tells that apart from a saved empty text, while
    /// Load gives an empty text for both.
    /// </summary>
    private sealed class MemoryString : ILocalStorageString
    {
        private string? text;

        public void Save(string data) => text = data;

        public string Load() => text ?? "";

        public bool Exists() => text != null;

        public void Delete() => text = null;
    }
}
