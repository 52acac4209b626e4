/*
 * Checks when the popup for a newly released storyline day appears and where its Play button
 * leads. Runnable builds the code under test over fakes that report a fixed day, progress and
 * highest released day, and also returns the list in which map switches are noted. Each test runs
 * it on a fiber with a placement mediator, waits on the rig, then reads the number of views shown
 * and the stored record. The record is passed in by the test, so what one run writes is there for
 * the next to read.
 */
using System.Reflection;
using CorvaneModules.Placements;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Moravel.ThemedStoryRelease.Persistence;
using Moravel.ThemedStoryRelease.Views;
using NewChaptersThemedStoryClient;
using Orvelind.Game.Tests.Marketing.CrossPromotion;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>The garden's rest announces a themed storyline's newly released day once, to a player done with the day before.</summary>
public sealed class ThemedNewChaptersTests : IDisposable
{
    private readonly ViewRig screen = new();
    /// <summary>
    /// Popups in the order they were created, kept so that a test can press their buttons.
    /// </summary>
    private readonly List<NewChaptersView> views = [];

    public void Dispose() => screen.Dispose();

    [Theory]
    // Current day, its progress, the highest day released, the day announced before: shown, the day announced after.
    [InlineData(3, 1f, 4, -1, true, 4)]
    [InlineData(3, 1f, 4, 4, false, 4)]
    // Nothing new yet, a day beyond the next, or the current day not quite done: nothing, nothing written.
    [InlineData(3, 1f, 3, -1, false, -1)]
    [InlineData(3, 1f, 5, -1, false, -1)]
    [InlineData(3, 0.99f, 4, -1, false, -1)]
    public void ANewDayIsAnnouncedOnceToAPlayerDoneWithTheDayBefore(
        int day,
        float progress,
        int released,
        int before,
        bool shown,
        int after
    )
    {
        var record = new MemoryObject<PersistentData>();
        // A before of -1 saves nothing, and reading a storyline that has no entry gives -1 too, so
        // the rows that must write nothing expect -1 again.
        if (before >= 0)
            record.Save(new PersistentData { HighestChapterViewWasShown = new() { ["Christmas"] = before } });
        var (runnable, _) = Runnable(day, progress, released, record, popupOn: true);
        var mediator = new PlacementViewMediator(screen.Views);

        var run = new Fiber(runnable.Run(mediator, new EnumeratorResult<bool>()));
        screen.Wait(0.5f);

        // For day 3 fully done and day 4 released, the popup shows and 4 is stored; with 4 already
        // stored the same state shows nothing.
        Assert.Equal(shown ? 1 : 0, mediator.GetViewShownCount());
        // Read through a new handler over the same record, so the check covers what was stored and
        // not what the runnable's own handler may hold.
        Assert.Equal(after, new PersistentDataHandler(record).GetHighestChapterViewWasShown("Christmas"));
        // No button is pressed in this test, so the routine is ended by hand rather than left to
        // wait for an answer.
        run.Terminate();
    }

    [Fact]
    public void PlayLeadsIntoTheStorylinesZoneAndASetupWithoutThePopupAnnouncesNothing()
    {
        // Used by both halves on purpose. Had the quiet run stored day 4, the second run would
        // count it as announced, no popup would be created and Single would throw.
        var record = new MemoryObject<PersistentData>();
        var (quiet, _) = Runnable(3, 1f, 4, record, popupOn: false);
        var mediator = new PlacementViewMediator(screen.Views);
        var none = new Fiber(quiet.Run(mediator, new EnumeratorResult<bool>()));
        screen.Wait(0.5f);
        Assert.True(none.IsTerminated);
        Assert.Equal(0, mediator.GetViewShownCount());

        var (runnable, switches) = Runnable(3, 1f, 4, record, popupOn: true);
        var breakFlow = new EnumeratorResult<bool>();
        var run = new Fiber(runnable.Run(mediator, breakFlow));
        screen.Wait(0.5f);
        // Showing the popup alone must not move the player; the switch may come only from the
        // click.
        Assert.Empty(switches);
        views.Single().PlayClicked(default);
        screen.Wait(0.5f);

        Assert.True(run.IsTerminated);
        // The result object is how the runnable tells its caller to break off the flow after Play.
        Assert.True(breakFlow.value);
        Assert.Equal(["Christmas newChapterPopup"], switches);
    }

    private (ThemedNewChaptersRunnable, List<string>) Runnable(
        int day,
        float progress,
        int released,
        MemoryObject<PersistentData> record,
        bool popupOn
    )
    {
        var setup = new ThemedStoryFeatureSetup();
        // The setting is a private field, reached by its name in text. Renaming the field still
        // compiles but makes the lookup return null, so these tests would then fail here with a
        // null reference.
        typeof(ThemedStoryFeatureSetup)
            .GetField("showNewChapterAvailablePopup", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(setup, popupOn);
        // Returned along with the runnable and filled later, when Play causes a switch; each entry
        // joins the call's first two arguments with a space.
        List<string> switches = [];
        var storyline = Fake<IStorylineProgression>.Of(
            new()
            {
                ["StorylineId"] = _ => "Christmas",
                ["CurrentChapter"] = _ => day,
                ["GetChapterProgressionNormalized"] = _ => progress,
            }
        );
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new()
            {
                ["GetActiveFeatureSetup"] = _ => setup,
                ["GetActiveStorylineProgression"] = _ => storyline,
                ["GetActiveOrPendingStorylineId"] = _ => "Christmas",
            }
        );
        var model = Fake<INewChaptersThemedStoryClientAssetBundleModel>.Of(
            new()
            {
                ["CreateThemedNewChapterAvailable"] = _ =>
                {
                    var view = ViewRig.Blank<NewChaptersView>();
                    views.Add(view);
                    return view;
                },
            }
        );
        // Assets are reported ready in every case, so a popup that does not appear is down to the
        // day, the progress, the record or the setup.
        var assets = Fake<INewChaptersThemedStoryClientAssetBundleModelFactory>.Of(
            new() { ["AreAssetsReady"] = _ => true, ["Build"] = _ => model }
        );
        var locations = Fake<IStoryLocationSwitch>.Of(
            new()
            {
                ["TryTransitionToMap"] = args =>
                {
                    switches.Add($"{args[0]} {args[1]}");
                    // Reports the switch as successful, which is the only outcome covered here.
                    return true;
                },
            }
        );
        var chapters = Fake<IAvailableChapters>.Of(new() { ["GetMaxAvailableChapter"] = _ => released });
        return (
            new ThemedNewChaptersRunnable(assets, orchestrator, locations, new PersistentDataHandler(record), chapters),
            switches
        );
    }
}
