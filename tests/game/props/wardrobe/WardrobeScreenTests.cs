/*
 * Checks that the wardrobe screen's controller lets go of all it attached, whichever way the
 * screen closes. The view, state, flow runner and panels report each added or removed handler to
 * one shared Listeners object, whose count has to return to zero. The test steps ShowView as a
 * fiber until the handlers are on, closes the screen in one of three ways, and steps on until the
 * fiber ends. Grid teardowns and state resets are noted in the same object, so cleanup done twice
 * shows up too.
 */
using CorvaneModules.BriskUi;
using Moravel.Wardrobes;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Props.Wardrobes;

/// <summary>The wardrobe screen's controller, over a view and panels that count who listens to them.</summary>
public sealed class WardrobeScreenTests : FreshStaticState
{
    private readonly Listeners listeners = new();
    private readonly View view;
    private readonly WardrobeViewController controller;

    public WardrobeScreenTests()
    {
        // Clears the scene loop before any scene object is made, so that leftovers from elsewhere
        // do not take part in this test's frames.
        SceneLoop.Reset();
        view = new SceneObject("Wardrobe").Add<View>();
        // Add creates the view without arguments, so the counter is set afterwards. It must be
        // there before the controller subscribes, because the event accessors use it at once.
        view.Listeners = listeners;
        // The controller and the panel controllers get the same state object, so the handlers of
        // all of them land in one count.
        var state = new State(listeners);
        var widgets = new Widgets(listeners, state);
        controller = new WardrobeViewController(
            new Views(view),
            widgets,
            state,
            EconomyRig.Idle<IViewControllerFactory>(),
            new Runner(listeners),
            EconomyRig.Idle<IOutfitsAvailabilityRefresher>()
        );
    }

    // Escape and the system's back close the view without its button, and a scene change destroys it.
    [Theory]
    [InlineData("button")]
    [InlineData("closed")]
    [InlineData("destroyed")]
    public void EveryHandlerGoesOnceHoweverTheScreenCloses(string how)
    {
        // A manual fiber moves only when the test calls Step, which lets the test look at the
        // screen between two steps.
        var fiber = new Fiber(controller.ShowView(), FiberBucket.Manual);
        fiber.Step();
        // Without this check a controller that attached nothing would also pass the comparison
        // with zero at the end.
        Assert.True(listeners.Count > 0);
        // A step that returns true means the routine is still running: the screen stays open until
        // something closes it.
        Assert.True(fiber.Step());

        switch (how)
        {
            case "button":
                view.PressClose();
                break;
            case "closed":
                view.Close(0);
                break;
            default:
                view.SceneObject.Destroy();
                break;
        }
        // Ten frames of 0.1 at most, so a fiber that never finishes fails the next assertion
        // instead of hanging the test. The scene advances after each fiber step, which gives a
        // closing that takes time the frames it needs.
        for (var frame = 0; frame < 10 && fiber.Step(); frame++)
            SceneLoop.Step(0.1f);
        Assert.True(fiber.IsTerminated);

        // Removals are counted without checking what was attached, so one surplus removal would
        // give -1 and fail just as a forgotten handler would.
        Assert.Equal(0, listeners.Count);
        // Pins the order as well as the number: the character grid is torn down first, and a
        // repeated teardown would add a third entry.
        Assert.Equal(["characters", "outfits"], listeners.TornDown);
        Assert.Equal(1, listeners.Resets);
    }

    /// <summary>How many handlers are attached, over everything the controller listens to.</summary>
    private sealed class Listeners
    {
        [Authored]
        public int Count;

        [Authored]
        public int Resets;
        public List<string> TornDown { get; } = [];

        /// <summary>
        /// A null handler is not counted, since adding null to an event attaches nothing.
        /// </summary>
        public void Add(Delegate? handler) => Count += handler is null ? 0 : 1;

        public void Remove(Delegate? handler) => Count -= handler is null ? 0 : 1;
    }

    private sealed class View : UIView, IWardrobeView
    {
        /// <summary>
        /// Kept for real, unlike the handlers of InfoClicked, because PressClose has to raise it.
        /// </summary>
        private Action? closeClicked;

        [NotAuthored]
        public Listeners Listeners = null!;

        public event Action CloseClicked
        {
            add
            {
                closeClicked += value;
                Listeners.Add(value);
            }
            remove
            {
                closeClicked -= value;
                Listeners.Remove(value);
            }
        }

        public event Action InfoClicked
        {
            add => Listeners.Add(value);
            remove => Listeners.Remove(value);
        }

        /// <summary>
        /// These may be null because the Widgets factory ignores the widget it is given and uses
        /// its own panel.
        /// </summary>
        public CharacterSelectionWidget CharacterSelectionWidget => null!;
        public OutfitSelectionWidget OutfitSelectionWidget => null!;
        public OutfitVisualizerWidget OutfitVisualizerWidget => null!;

        public void PressClose() => closeClicked?.Invoke();
    }

    private sealed class Views(View view) : IViewProvider
    {
        public IWardrobeView? ShowWardrobeView() => view;

        public IWardrobeInfoView? ShowWardrobeInfoView() => null;

        public INewWardrobePlacementView? ShowNewWardrobePlacementView() => null;
    }

    /// <summary>
    /// Remembers no selection and raises none of its events: it answers that nothing is selected or
    /// highlighted, and only counts handlers and resets.
    /// </summary>
    private sealed class State(Listeners listeners) : IWardrobeViewState
    {
        public event Action<Wardrobe> CharacterSelected
        {
            add => listeners.Add(value);
            remove => listeners.Remove(value);
        }

        public event Action CharacterDeselected
        {
            add => listeners.Add(value);
            remove => listeners.Remove(value);
        }

        public event Action<WardrobeOutfitPair> OutfitHighlighted
        {
            add => listeners.Add(value);
            remove => listeners.Remove(value);
        }

        public event Action OutfitHighlightCleared
        {
            add => listeners.Add(value);
            remove => listeners.Remove(value);
        }

        public void SelectCharacter(Wardrobe wardrobe) { }

        public void DeselectCharacter() { }

        public bool IsCharacterSelected(Wardrobe wardrobe) => false;

        public bool IsAnyCharacterSelected() => false;

        public Wardrobe GetSelectedCharacterWardrobe() => Wardrobe.Null;

        public void SelectOutfit(WardrobeOutfitPair pair) { }

        public void ClearOutfitHighlight() { }

        public bool IsOutfitHighlighted(WardrobeOutfitPair pair) => false;

        public void Reset() => listeners.Resets++;
    }

    private sealed class Runner(Listeners listeners) : IFlowRunner
    {
        public event Action<bool> PurchaseOutfitFlowStarted
        {
            add => listeners.Add(value);
            remove => listeners.Remove(value);
        }

        public void RunPurchaseOutfitFlow(WardrobeOutfitPair pair) { }
    }

    /// <summary>
    /// One class fills both the selection and the visualizer role, so a single object can serve
    /// each of the panel controllers.
    /// </summary>
    private sealed class Panel(Listeners listeners) : IOutfitSelectionWidget, IOutfitVisualizerWidget
    {
        public event Action BackPressed
        {
            add => listeners.Add(value);
            remove => listeners.Remove(value);
        }

        public void Show() { }

        public void Hide() { }

        /// <summary>
        /// The null goes no further than the two grid methods of Widgets, which do not look at
        /// their argument.
        /// </summary>
        public IGridWidget GetGridWidget() => null!;

        public void ShowSelectCharacter() { }

        public void ShowOutfit(WardrobeOutfitPair pair) { }
    }

    /// <summary>
    /// Its name tells the two grids apart in the teardown list; creating and destroying widgets
    /// does nothing, since only the teardown matters here.
    /// </summary>
    private sealed class Grid(Listeners listeners, string name) : IGridWidgetController
    {
        public void CreateWidgets(IOutfitsGetter outfitsGetter) { }

        public void DestroyWidgets() { }

        public void TearDown() => listeners.TornDown.Add(name);
    }

    /// <summary>The three panel controllers as the game makes them, over panels and grids of this rig.</summary>
    private sealed class Widgets(Listeners listeners, State state) : RefusingWidgets
    {
        /// <summary>
        /// Shared by the controllers made below, so each one's BackPressed handler adds to the same
        /// count.
        /// </summary>
        private readonly Panel panel = new(listeners);
        private readonly IOutfitsGetterFactory getters = EconomyRig.Idle<IOutfitsGetterFactory>();

        /// <summary>
        /// Leaves the widget argument aside, as it is null when it comes from this rig's view, and
        /// passes the factory itself so that the controller gets its grid from the overrides below.
        /// </summary>
        public override OutfitSelectionWidgetController CreateOutfitSelectionWidgetController(
            IOutfitSelectionWidget widget
        ) => new(panel, this, getters, state);

        public override CharacterSelectionWidgetController CreateCharacterSelectionWidgetController(
            ISelectionWidget widget
        ) => new(panel, this, getters);

        public override IGridWidgetController CreateCharacterGridWidgetController(IGridWidget grid) =>
            new Grid(listeners, "characters");

        public override IGridWidgetController CreateOutfitGridWidgetController(IGridWidget grid) =>
            new Grid(listeners, "outfits");

        public override OutfitVisualizerWidgetController CreateOutfitVisualizerWidgetController(
            IOutfitVisualizerWidget widget
        ) => new(panel, EconomyRig.Idle<IWardrobeModel>(), state);
    }
}
