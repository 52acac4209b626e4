/*
 * Checks how the main map's controller takes and gives up the screen, and how it empties and
 * reloads its map when new content arrives. The constructor builds the controller over a view rig,
 * staged areas and assets, and two hand-written fakes, Transition and Choices. Tests drive it
 * through ScreenAcquired, ScreenLost or the transition's hook lists, and let the rig run before
 * they look at the result. xUnit creates the class anew for each test case, so the counters start
 * from zero.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests.Map;

/// <summary>The main map's handle: the screen it takes and gives back, and the map emptied and refilled around new content.</summary>
public sealed class MainMapControllerTests : IDisposable
{
    private static readonly MapZoneInfo Zone = new(
        "Main",
        new(default, new(2000, 2000, 0)),
        default,
        Matrix4x4.Identity
    );

    private readonly ViewRig rig = new(540, 960);
    private readonly StagedAreas areas = new(Zone);
    private readonly Transition transition = new();
    private readonly Choices choices = new();
    private readonly MainMapController controller;

    public MainMapControllerTests()
    {
        var settings = new MemorySettings();
        controller = new MainMapController(
            rig.Controller,
            new PropsModel(settings),
            new AssetModel(),
            new FlowStack(),
            settings,
            ViewBackButtonListener.Create(rig.Controller),
            areas,
            new StagedAssets(),
            new MapIdlePointsFactory(),
            choices,
            new MapNavigationCalculator(new PathFindingSetUp()),
            new NoRootObjects(),
            transition,
            new NullPerformanceConfigGetter(),
            "Main"
        );
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheMapIsShownWithItsButtonsOnlyWhileItHasTheScreen()
    {
        var area = new SceneObject("Cottage");
        areas.Arrive(area);
        // The area has arrived but the screen has not been acquired, so an arrival alone must not
        // bring up the buttons.
        Assert.Null(controller.UI.ButtonsView);

        controller.ScreenAcquired();
        rig.Wait();
        Assert.NotNull(controller.ChoosePropController);
        Assert.NotNull(controller.Map.GUICamera);
        Assert.True(area.ActiveSelf);

        controller.ScreenLost();
        rig.Wait();
        Assert.Null(controller.ChoosePropController);
        Assert.Null(controller.UI.ButtonsView);
        // The count shows that the controller destroyed its prop chooser exactly once, which a
        // null property alone would not prove.
        Assert.Equal(1, choices.Destroyed);
        Assert.False(area.ActiveSelf);
    }

    /// <summary>
    /// "Main" is also the id the controller is constructed with. "Island" proves that the reload
    /// follows the map on show and does not fall back on that id.
    /// </summary>
    [Theory]
    [InlineData("Main")]
    [InlineData("Island")]
    public void NewContentEmptiesTheMapAndLoadsTheSameMapIdAgain(string shown)
    {
        controller.Map.SwitchMap(shown);
        rig.Wait(0.2f);

        // The hooks for the coming content must finish before those for the loaded content start.
        // Between the two, an empty id shows that the map was really emptied.
        Run(transition.NewManifestWillLoad.InvokeAll());
        Assert.Equal("", controller.Map.CurrentMap);
        Run(transition.NewManifestLoaded.InvokeAll());

        Assert.Equal(shown, controller.Map.CurrentMap);
        Assert.Equal(shown, areas.Loads[^1]);
    }

    /// <summary>
    /// Runs a routine to its end, with one rig step after each fiber step that leaves work to do.
    /// There is no frame limit, so a routine that never ends would hang the test.
    /// </summary>
    private void Run(IEnumerator routine)
    {
        var fiber = new Fiber(routine, FiberBucket.Manual);
        while (fiber.Step())
            rig.Step();
    }

    private sealed class Transition : IContentManifestTransition
    {
        public IHookList NewManifestWillLoad { get; } = new HookList();
        public IHookList NewManifestLoaded { get; } = new HookList();
        public IHookList<ChangeInfo> MidChange { get; } = new HookList<ChangeInfo>();
    }

    private sealed class Choices : IChoosePropControllerFactory
    {
        public event Action<IChoosePropController> OnPropControllerCreated = delegate { };

        public int Destroyed { get; private set; }

        /// <summary>
        /// Raises the event before returning, so subscribers see the new chooser before the caller
        /// of Build does.
        /// </summary>
        public IChoosePropController Build(
            MapClickableManager mapClickableManager,
            IMapUI mapUI,
            IMapCamera mapCamera,
            IMapCameraController mapCameraController
        )
        {
            var choice = new Choice(this);
            OnPropControllerCreated(choice);
            return choice;
        }

        private sealed class Choice(Choices owner) : IChoosePropController
        {
            public event Action<IChoosePropFlow> OnChoosePropFlowCreated = delegate { };
            public event Action<MapProp> ChoosePropStarted = delegate { };

            /// <summary>
            /// No test here chooses a prop, so a call means the controller did something
            /// unexpected, and throwing makes it visible.
            /// </summary>
            public IEnumerator ChooseProp(
                MapProp prop,
                bool forcedFlow,
                string? contextId,
                Func<MapPropVariation, bool>? variationPredicate,
                Action<MapPropVariation>? variationChanged
            ) => throw new NotSupportedException();

            public void Destroy()
            {
                // Counts on the factory, since the controller drops its reference to the chooser.
                // The line below then detaches the subscribers by putting empty delegates in place
                // of the events.
                owner.Destroyed++;
                (OnChoosePropFlowCreated, ChoosePropStarted) = (delegate { }, delegate { });
            }
        }
    }
}
