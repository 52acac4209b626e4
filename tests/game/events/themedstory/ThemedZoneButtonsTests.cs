/*
 * Checks the zone's way back and its storyline buttons with the shipped content mounted. The
 * constructor builds a real button area model and a ZoneReturnButtonController that listens to
 * midChange. The tests of the way back then use Change, which tells the controller who takes the
 * screen, and Push, which adds a fresh left column for it to fill. The last two tests follow
 * subscriptions through faked add_ and remove_ accessors, to show that a visit gives back what it
 * took.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;
using CorvaneModules.SystemInformation;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Map;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>The zone's shipped buttons: the way back to the garden in the left columns, and the storyline's.</summary>
public sealed class ThemedZoneButtonsTests : FreshStaticState
{
    private readonly IButtonAreaModel model;
    /// <summary>
    /// The faked screen manager hands this list to the controller, so a test can invoke the hooks
    /// itself without a real change of screen.
    /// </summary>
    private readonly HookList<ChangeInfo> midChange = new();
    /// <summary>
    /// The controller is never given the zone, so it has to recognise it from the owner in the
    /// change. That is why garden and level can be bare fakes while the zone is a real
    /// ThemeMapState.
    /// </summary>
    private readonly IFullScreenOwner garden = Fake<IFullScreenOwner>.Of([]);
    private readonly IFullScreenOwner level = Fake<IFullScreenOwner>.Of([]);
    private readonly ThemeMapState zone;
    private bool endIsDue;
    private int exits;

    public ThemedZoneButtonsTests()
    {
        // Content is mounted before the model and the controller are built, as they work with the
        // shipped buttons.
        BuiltContent.Mount();
        // A new store keeps preferences saved by an earlier test out of the configuration built
        // next.
        Engine.Storage.PreferenceStore.Current = new();
        var configuration = new ConfigurationSystemBuilder(new SystemInfo()).Build().ConfigurationManager;
        model = new ButtonAreaSystemBuilder(EconomyRig.Idle<IUIController>(), configuration).Build().Model;
        // No field holds the controller: the tests reach it only through midChange, the model and
        // the ExitClicked counter.
        var controller = new ZoneReturnButtonController(
            model,
            Fake<IFullScreenManager>.Of(new() { ["MidChange"] = _ => midChange }),
            ButtonAreaCategory.MapLeft,
            Fake<IEndFlowLauncher>.Of(new() { ["TryEndFeature"] = _ => endIsDue }),
            new ThemedStoryResourcesModel()
        );
        controller.ExitClicked += () => exits++;
        zone = Zone();
    }

    /// <summary>
    /// A column gets the one copy, which moves on to the next screen's column while the last screen's view is still
    /// closing, or is made anew once that view has gone: either way it shows on the zone and nowhere else.
    /// </summary>
    [Fact]
    public void TheWayBackShowsOnTheZoneOnlyWhetherItsCopyMovesOrIsMadeAnew()
    {
        Change(garden);
        // The column is pushed after the change of screen, so its button has to take its
        // visibility from the owner already announced.
        var gardenColumn = Push();
        Assert.False(Live(gardenColumn).SceneObject.ActiveSelf);

        Change(zone);
        var zoneColumn = Push();
        Assert.True(Live(zoneColumn).SceneObject.ActiveSelf);
        // The copy has moved to the zone's column by now, so destroying the column it came from
        // must not take it along.
        gardenColumn.SceneObject.DestroyNow();
        Assert.True(Live(zoneColumn).SceneObject.ActiveSelf);

        // A level takes the screen and the zone's view goes; coming back makes a new copy, shown.
        Change(level);
        zoneColumn.SceneObject.DestroyNow();
        Change(zone);
        zoneColumn = Push();
        Assert.True(Live(zoneColumn).SceneObject.ActiveSelf);

        Change(garden);
        gardenColumn = Push();
        Assert.False(Live(gardenColumn).SceneObject.ActiveSelf);
        // The same move in the other direction: the copy survives its old column and stays hidden
        // in the garden.
        zoneColumn.SceneObject.DestroyNow();
        Assert.False(Live(gardenColumn).SceneObject.ActiveSelf);

        // The garden's view is built anew while the garden keeps the screen: still hidden.
        gardenColumn.SceneObject.DestroyNow();
        Assert.False(Live(Push()).SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ATapLeavesTheZoneUnlessTheEventsEndIsDueWhichThenLeavesItItself(bool due, int expectedExits)
    {
        endIsDue = due;
        Change(zone);
        var button = Live(Push());
        Assert.Equal("Garden", button.SceneObject.GetInChildren<UILabel>()!.text);

        // The handler is called directly, so no touch input or hit test is involved.
        button.ButtonClicked(new UIEvent(button.SceneObject));

        Assert.Equal(expectedExits, exits);
    }

    /// <summary>
    /// A visit's buttons hear the storyline's start and end from their making, follow them while they show, and are let
    /// go as the visit leaves, so that visits do not pile up handlers on the orchestrator.
    /// </summary>
    [Fact]
    public void TheZonesButtonsFollowTheStorylineWhileTheyShowAndAreLetGoAsTheVisitLeaves()
    {
        // Handlers are combined and removed as on a real event, so a delegate goes back to null
        // once its last handler is gone. The closing assertion relies on that.
        Action<string>? started = null;
        Action<string?>? ended = null;
        // Counts how often the buttons look up the storyline. Each answer is a new text, "0", then
        // "1", so no two look-ups name the same storyline.
        var asked = 0;
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new()
            {
                ["add_StoryActivated"] = args => started += (Action<string>)args[0]!,
                ["remove_StoryActivated"] = args => started -= (Action<string>)args[0]!,
                ["add_StoryDeactivated"] = args => ended += (Action<string?>)args[0]!,
                ["remove_StoryDeactivated"] = args => ended -= (Action<string?>)args[0]!,
                ["GetActiveStorylineId"] = _ => (asked++).ToString(),
            }
        );
        var buttons = new ThemeMapUIController(
            Fake<IViewPresenter>.Of([]),
            new ThemedStoryResourcesModel(),
            orchestrator,
            "Christmas"
        );
        Assert.Equal(1, started!.GetInvocationList().Length);
        Assert.Equal(1, ended!.GetInvocationList().Length);
        // The handlers are attached from the making, but with no buttons on screen a start must
        // not cause a look-up.
        started("Christmas");
        Assert.Equal(0, asked);

        buttons.ScreenAcquired();
        started("Christmas");
        ended("Christmas");
        // Three look-ups for three causes: taking the screen, the start and the end.
        Assert.Equal(3, asked);

        // Losing the screen drops the view but not the handlers: the end can still be raised
        // below, and it must not cause a look-up.
        buttons.ScreenLost();
        Assert.Null(buttons.ButtonsView);
        ended("Christmas");
        Assert.Equal(3, asked);

        buttons.Detach();
        Assert.Equal((null, null), (started, ended));
    }

    /// <summary>
    /// Each visit is a state of its own: once it has left, nothing of it hears the storyline's changes or the story's
    /// new tasks, however often a level took the screen from it meanwhile.
    /// </summary>
    [Fact]
    public void AVisitThatHasLeftHearsNothingMore()
    {
        // Keeps a balance per event: +1 for a subscription, -1 for a removal. A handler left
        // behind ends above 0, one removed too often below it.
        var handlers = new Dictionary<string, int>();
        Func<object?[], object?> Count(string name, int change) =>
            _ =>
            {
                handlers[name] = handlers.GetValueOrDefault(name) + change;
                return null;
            };
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new()
            {
                ["add_StoryActivated"] = Count("activated", 1),
                ["remove_StoryActivated"] = Count("activated", -1),
                ["add_StoryDeactivated"] = Count("deactivated", 1),
                ["remove_StoryDeactivated"] = Count("deactivated", -1),
            }
        );
        var storyEvents = Fake<IStoryEvents>.Of(
            new()
            {
                ["add_NewTasksUnlocked"] = Count("unlocked", 1),
                ["remove_NewTasksUnlocked"] = Count("unlocked", -1),
            }
        );
        var progression = Fake<IStorylineProgression>.Of(
            new() { ["StorylineActiveState"] = _ => Fake<IStorylineActiveState>.Of([]) }
        );
        var state = new ThemeMapState(
            Fake<IFullScreenManager>.Of([]),
            new ThemeMapUIController(
                Fake<IViewPresenter>.Of([]),
                new ThemedStoryResourcesModel(),
                orchestrator,
                "Christmas"
            ),
            Fake<IStoryControllerFactory>.Of(new() { ["CreateController"] = _ => Fake<IStoryController>.Of([]) }),
            Fake<IChoosePropControllerFactory>.Of([]),
            storyEvents,
            Fake<IMap>.Of([]),
            Fake<IStoryTaskMapRestorer>.Of([]),
            Fake<IRurezeAssetLoader>.Of([]),
            Fake<IStorylineProgressionCollection>.Of(new() { ["GetStorylineByIdentifier"] = _ => progression }),
            Fake<ILocalizationChapterBundleLoader>.Of([]),
            "Christmas",
            null
        );
        // Calling Run executes nothing yet, as it gives an enumerator; the first MoveNext takes
        // the visit to its first wait.
        var run = state.Run();
        run.MoveNext();
        for (var visitOfTheScreen = 0; visitOfTheScreen < 3; visitOfTheScreen++)
        {
            Drain(state.ScreenAcquired());
            state.ScreenLost();
        }
        // A fourth taking of the screen without a loss, so the visit leaves while it still holds
        // the screen.
        Drain(state.ScreenAcquired());
        // The exit has to be asked for before the run is drained, or the drain would step a visit
        // that has no reason to end.
        state.ExitMap();
        Drain(run);

        // Each name must be present as well as 0, so an event that was never subscribed to fails
        // the test too. Sorting by name gives the dictionary's entries a fixed order.
        Assert.Equal(
            [("activated", 0), ("deactivated", 0), ("unlocked", 0)],
            handlers.OrderBy(pair => pair.Key).Select(pair => (pair.Key, pair.Value))
        );
    }

    /// <summary>
    /// Runs a routine and the routines it yields, depth first, without letting any time pass. Other
    /// yielded values are skipped, so a routine waiting for something that never comes would loop
    /// here for ever.
    /// </summary>
    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext())
            if (routine.Current is IEnumerator inner)
                Drain(inner);
    }

    private void Change(IFullScreenOwner next)
    {
        // The hooks run only as the returned enumerator is stepped, so it has to be walked to its
        // end. The previous owner is passed as null.
        var hooks = midChange.InvokeAll(new ChangeInfo(null, next));
        while (hooks.MoveNext()) { }
    }

    private ButtonArea Push()
    {
        var area = new SceneObject("MapLeft").Add<ButtonArea>();
        // The category is set before the push, so the model already sees a left column when it
        // fills the area.
        area.Category = ButtonAreaCategory.MapLeft;
        model.PushArea(area);
        return area;
    }

    /// <summary>
    /// Asserts that the column holds exactly one copy. Inactive objects are included because a
    /// hidden button is still expected to be there.
    /// </summary>
    private static ButtonAreaButton Live(ButtonArea area) =>
        Assert.Single(area.SceneObject.GetAllInChildren<ButtonAreaButton>(includeInactive: true));

    /// <summary>
    /// This state is never run; it serves only as the owner that a change of screen announces.
    /// Christmas is registered so that its id can be found in the collection.
    /// </summary>
    private static ThemeMapState Zone()
    {
        var storylines = new FakeStorylines();
        storylines.States["Christmas"] = (1, 0f, true);
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of([]);
        return new ThemeMapState(
            Fake<IFullScreenManager>.Of([]),
            new ThemeMapUIController(
                Fake<IViewPresenter>.Of([]),
                Fake<IThemedStoryResourcesModel>.Of([]),
                orchestrator,
                "Christmas"
            ),
            Fake<IStoryControllerFactory>.Of([]),
            Fake<IChoosePropControllerFactory>.Of([]),
            Fake<IStoryEvents>.Of([]),
            Fake<IMap>.Of([]),
            Fake<IStoryTaskMapRestorer>.Of([]),
            Fake<IRurezeAssetLoader>.Of([]),
            storylines.Collection,
            Fake<ILocalizationChapterBundleLoader>.Of([]),
            "Christmas",
            null
        );
    }
}
