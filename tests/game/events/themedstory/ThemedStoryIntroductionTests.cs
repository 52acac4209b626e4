/*
 * Runs the introduction's placement runnable in a fiber over a view rig, with fakes that decide
 * whether the event may speak. The test first asks ShouldShowTeaser, then starts Run, lets the rig
 * advance so that the view opens, clicks a button and lets it advance again so that the fiber can
 * end. The result passed to Run shows whether the rest should break off after the view. The shown
 * and made fields are filled when the runnable asks for its view.
 */
using CorvaneModule.ThemedStoryEvent.Controllers;
using CorvaneModules.Placements;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Views;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// The waiting themed event tells of itself at the garden's rest once a run: only while no storyline runs, the main
/// story has reached the event's day and its button stands on the map; either of its buttons closes it and ends the
/// rest's other views for this time.
/// </summary>
public sealed class ThemedStoryIntroductionTests : IDisposable
{
    private readonly ViewRig rig = new();
    private ThemedStoryIntroductionView? shown;
    private int made;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The first row meets every condition, and each later row breaks one: a running storyline, a
    /// day too early, or a button that is absent, given both as an empty string and as null.
    /// </summary>
    [Theory]
    [InlineData(false, 2, "Christmas", true)]
    [InlineData(true, 2, "Christmas", false)]
    [InlineData(false, 1, "Christmas", false)]
    [InlineData(false, 2, "", false)]
    [InlineData(false, 2, null, false)]
    public void ItTellsOnceARunWhileNothingRunsTheDayIsReachedAndTheButtonStands(
        bool running,
        int mainChapter,
        string? button,
        bool tells
    )
    {
        var introduction = Introduction(running, mainChapter, button);
        Assert.Equal(tells, introduction.ShouldShowTeaser());
        if (!tells)
            return;

        var first = new EnumeratorResult<bool>();
        var run = new Fiber(introduction.Run(new PlacementViewMediator(rig.Views), first));
        rig.Wait();
        Assert.False(introduction.IsDoneShowing);
        // The type check also fails on null, so it proves that the view was created before its
        // button is clicked.
        Assert.IsType<ThemedStoryIntroductionView>(shown).ConfirmClick(default);
        rig.Wait();
        Assert.True(run.IsTerminated);
        Assert.True(first.value);
        Assert.True(introduction.IsDoneShowing);

        // Told once: a later rest of the run shows nothing and lets the rest's other views have their turn.
        Assert.False(introduction.ShouldShowTeaser());
        // A fresh result is needed, because the first already holds true and would hide whether
        // the second run had set it.
        var second = new EnumeratorResult<bool>();
        var again = new Fiber(introduction.Run(new PlacementViewMediator(rig.Views), second));
        rig.Wait();
        Assert.True(again.IsTerminated);
        Assert.False(second.value);
        // Still one view after two runs: the second ended without creating another.
        Assert.Equal(1, made);
    }

    [Fact]
    public void ItsCloseButtonEndsItAsItsConfirmDoes()
    {
        var introduction = Introduction(false, 2, "Christmas");
        var breakFlow = new EnumeratorResult<bool>();
        var run = new Fiber(introduction.Run(new PlacementViewMediator(rig.Views), breakFlow));
        rig.Wait();
        var view = Assert.IsType<ThemedStoryIntroductionView>(shown);
        var heard = false;
        // Notes whether the view was still alive when its event was raised, since listeners must
        // be told before the view is destroyed.
        view.CloseClicked += () => heard = view.IsAlive();
        view.CloseClick(default);
        rig.Wait();
        Assert.True(heard);
        Assert.True(run.IsTerminated);
        Assert.True(breakFlow.value);
        Assert.True(introduction.IsDoneShowing);
    }

    private ThemedStoryIntroductionPlacementRunnable Introduction(bool running, int mainChapter, string? button)
    {
        // The event's day is 2, so a main chapter of 2 is enough and 1 is not.
        var setup = ThemedStoryStateTests.Setup("Christmas", mainChapter: 2);
        return new(
            Fake<IThemedStoryOrchestrator>.Of(
                new() { ["HasActiveStoryline"] = _ => running, ["GetActiveOrPendingStorylineId"] = _ => "Christmas" }
            ),
            Fake<IStorylineProgression>.Of(new() { ["CurrentChapter"] = _ => mainChapter }),
            Fake<IFeatureAccessButtonController>.Of(new() { ["GetVisibleStoryline"] = _ => button }),
            Fake<IThemedStoryFeatureSetupCollection>.Of(
                new() { ["GetFeatureSetupForStorylineId"] = args => (string)args[0]! == "Christmas" ? setup : null }
            ),
            Fake<IThemedStoryResourcesModel>.Of(
                new()
                {
                    ["CreateThemedStoryIntroductionView"] = _ =>
                    {
                        made++;
                        // Uses the real resources model, so the clicks act on the view as it is
                        // actually built, and keeps that view for the test to reach.
                        return shown = new ThemedStoryResourcesModel().CreateThemedStoryIntroductionView();
                    },
                }
            )
        );
    }
}
