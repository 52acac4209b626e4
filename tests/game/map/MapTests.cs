/*
 * Runs a live Map against staged areas and small stub services. The constructor builds the map,
 * which loads "Main" straight away; tests then let areas arrive and leave, switch maps, pause, or
 * attach story classes, and step the scene loop wherever work is spread over frames. Recorder
 * components note the order of their initialisation in a static list. The pause behaviour belongs
 * to a shared setup, so it is saved at the start and restored in CleanUp.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Engine.Graphics;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map;

/// <summary>The live map of one map id: its areas' components, its switches and its pauses.</summary>
public sealed class MapTests : FreshStaticState
{
    /// <summary>
    /// The zone is 2000 wide and centred on the origin; the camera tests expect that width whenever
    /// no chapter box applies.
    /// </summary>
    private static readonly MapZoneInfo Zone = new(
        "Main",
        new(default, new(2000, 2000, 0)),
        default,
        Matrix4x4.Identity
    );

    private readonly StagedAreas areas = new(Zone);
    private readonly Moravel.Map.Map map;
    private readonly List<string> loaded = [];
    private readonly MapPauseBehaviour behaviour;

    public MapTests()
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
        UICamera.ResetState();
        Screen.Resize(540, 960);
        behaviour = QuillmereSetup.Get.mapPauseBehaviour;
        map = new(
            new PropsModel(new MemorySettings()),
            () => null,
            areas,
            new StagedAssets(),
            new MapIdlePointsFactory(),
            "Main",
            new MapNavigationCalculator(new PathFindingSetUp()),
            new NoRootObjects(),
            new NullPerformanceConfigGetter()
        );
        // The handler is attached after the map has been built, so the list holds only maps loaded
        // by later switches.
        map.MapLoaded += loaded.Add;
        // The list is static and would carry names over from an earlier test.
        Recorder.Initialised.Clear();
    }

    protected override void CleanUp() => QuillmereSetup.Get.mapPauseBehaviour = behaviour;

    [Fact]
    public void TheMapLoadsItsFirstIdAndFindsItsCameraAmongTheDefaultObjects()
    {
        Assert.Equal("Main", map.CurrentMap);
        Assert.Equal(Zone, map.CurrentZone);
        // The camera carries an id component like other map objects, and that component has to
        // point back to this map.
        Assert.Same(map, map.Camera.Get<MapObjectID>()!.OwnerMap);
        Assert.Equal(["Main"], areas.Loads);
    }

    [Fact]
    public void ComponentsOfALaterPassWaitForEveryComponentOfTheEarlierOnes()
    {
        // The children are added in nearly the reverse of the expected order, so the result cannot
        // come from the hierarchy alone. Within one pass the hierarchy does decide: Well comes
        // before Shed. Well is inactive and is initialised all the same.
        var area = new SceneObject("Orchard");
        Child(area, "Tree", MapComponentInitializationOrder.Last);
        Child(area, "Gate", MapComponentInitializationOrder.Second);
        Child(area, "Well", MapComponentInitializationOrder.Default).SceneObject.SetActive(false);
        Child(area, "Shed", MapComponentInitializationOrder.Default);

        areas.Arrive(area);

        Assert.Equal(["Well", "Shed", "Gate", "Tree"], Recorder.Initialised);
        Assert.NotNull(map.Areas.GetMapComponent<Recorder>("Gate"));
    }

    [Fact]
    public void ASwitchToAnotherMapEmptiesTheMapAtOnceAndLoadsTheOtherOnceUnloaded()
    {
        // Switching to the map already shown does nothing, so no unload is under way.
        map.SwitchMap("Main");
        Assert.False(map.IsUnloadingOrSwitching);

        map.SwitchMap("Island");
        // The id is empty from the call until the new map is in, so code that reads CurrentMap
        // during a switch must expect "".
        Assert.Equal("", map.CurrentMap);
        Assert.True(map.IsUnloadingOrSwitching);
        Step(5);

        Assert.Equal("Island", map.CurrentMap);
        Assert.False(map.IsUnloadingOrSwitching);
        Assert.Equal(["Island"], loaded);
        // Exactly one unload: the switch to "Main" at the start did not cause one.
        Assert.Equal(1, areas.Unloads);
    }

    [Theory]
    [InlineData(MapPauseBehaviour.Freeze, false)]
    [InlineData(MapPauseBehaviour.Standard, true)]
    [InlineData(MapPauseBehaviour.AnimatedBlur, true)]
    public void OnlyAFrozenMapStopsItsLivingObjects(MapPauseBehaviour pauseBehaviour, bool staysActive)
    {
        // The behaviour is set before the pause because it decides what the pause does to the
        // objects.
        QuillmereSetup.Get.mapPauseBehaviour = pauseBehaviour;
        var area = new SceneObject("Pond");
        var frog = Child(area, "Frog", MapComponentInitializationOrder.Default);
        frog.SceneObject.Add<Pauseable>();
        areas.Arrive(area);

        map.Paused = true;
        // Pausing twice counts once: the single false below has to bring the frog back.
        map.Paused = true;
        Step(2);
        Assert.Equal(staysActive, frog.SceneObject.ActiveSelf);

        map.Paused = false;
        Step(3);
        Assert.True(frog.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Both areas hold a "Lamp". The one that arrived first keeps the id, so the second area may
    /// take away its "Bench" but must leave the first one's lamp registered.
    /// </summary>
    [Fact]
    public void AnAreaThatLeavesTakesOnlyItsOwnIdsWithIt()
    {
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        var kept = Child(first, "Lamp", MapComponentInitializationOrder.Default);
        Child(second, "Lamp", MapComponentInitializationOrder.Default);
        Child(second, "Bench", MapComponentInitializationOrder.Default);
        areas.Arrive(first);
        areas.Arrive(second);
        Assert.Same(kept, map.Areas.GetMapComponent<Recorder>("Lamp"));

        areas.Leave(second);

        Assert.Same(kept, map.Areas.GetMapComponent<Recorder>("Lamp"));
        Assert.Null(map.Areas.GetMapComponent<Recorder>("Bench"));
    }

    /// <summary>
    /// The people live in the map's own root objects: an area that leaves, as one out of view or rebuilt for a new day
    /// does, takes nobody with it, and a map whose areas have not arrived yet already has its whole cast.
    /// </summary>
    [Fact]
    public void TheCastStaysWithTheMapWhileItsAreasComeAndGo()
    {
        // The cast is created before an area has arrived, and the lookups below find it at once.
        map.CreateDefaultObjects(Resources.Load<SceneObject>("Garden/Cast")!);
        string[] cast = ["Wren", "Barnaby", "Juniper", "Odile", "Tobin"];
        Assert.All(cast, id => Assert.True(map.Areas.GetMapComponent<MapMoveable>(id).IsAlive(), id));

        var cottage = new SceneObject("Cottage");
        Child(cottage, "CottageBench", MapComponentInitializationOrder.Default);
        areas.Arrive(cottage);
        areas.Leave(cottage);
        cottage.Destroy();

        Assert.All(cast, id => Assert.True(map.Areas.GetMapComponent<MapMoveable>(id).IsAlive(), id));
        // Juniper is registered although her object is inactive: a lookup by id finds hidden
        // people too, so finding someone does not mean that they are on view.
        Assert.False(map.Areas.GetMapComponent<MapMoveable>("Juniper")!.SceneObject.ActiveSelf);
    }

    [Theory]
    // Two entries for one day: the first in the list wins.
    [InlineData(2, true, true, "Main", 300f)]
    // A day without an entry, a switched-off feature or configuration, or another map: the whole zone.
    [InlineData(3, true, true, "Main", 2000f)]
    [InlineData(2, false, true, "Main", 2000f)]
    [InlineData(2, true, false, "Main", 2000f)]
    [InlineData(2, true, true, "Island", 2000f)]
    public void TheCameraKeepsToTheBoxOfTheDayOnTheMainMapOnly(
        int chapter,
        bool configured,
        bool featureUsed,
        string mapId,
        float width
    )
    {
        var database = new ChapterBoundsDatabase
        {
            chapterBounds =
            [
                new() { chapter = 2, bounds = new(default, new(300, 300, 0)) },
                new() { chapter = 2, bounds = new(default, new(500, 500, 0)) },
            ],
        };
        // The box needs both the configuration record and the rules to allow it; the rows switch
        // them off one at a time.
        var switcher = new ChapterBoundsSwitcher(
            null,
            new TaskRunEvents(),
            new Manifest(database),
            new NoStorylines(),
            new Configuration(new ChapterBoundsConfig { UseChapterBounds = configured }),
            new ChapterBoundsRules { ShouldFeatureBeUsed = featureUsed },
            new StoryEvents(),
            new MemorySettings()
        );
        map.SwitchMap(mapId);
        // For "Island" the switch takes several frames, and the bounds should be set on the map
        // that has arrived. For "Main" the switch does nothing and the frames are harmless.
        Step(5);

        switcher.SetCameraBoundsForChapter(map, chapter);

        // With chapter 2 on "Main" the first box gives 300 and the one of 500 is passed over.
        // Otherwise the width stays that of the zone, 2000.
        Assert.Equal(width, map.Camera.ConstrainedBounds.Size.X);
    }

    /// <summary>
    /// The two fades to black start the switch. The other two leave the map as it is, so the task
    /// is not blocked at any point that is checked.
    /// </summary>
    [Theory]
    [InlineData(FadeType.FadeToBlack, "Island")]
    [InlineData(FadeType.InstantBlack, "Island")]
    [InlineData(FadeType.FadeToMap, "Main")]
    [InlineData(FadeType.RemoveBlack, "Main")]
    public void ATaskOnAnotherMapSwitchesBehindItsFirstFadeToBlackAndWaitsForIt(FadeType fade, string shown)
    {
        var (fades, context) = (new StoryFadeEvents(), Context("Island"));
        var runEvents = new TaskRunEvents();
        // The switcher is not kept in a variable because it works through the events it subscribes
        // to when built. Created hands it a state holding this map as soon as it subscribes.
        _ = new StoryMapSwitcher(new Created(map), new NoStreaming(), runEvents, fades, new NoRestorer());

        // The task has to start before the fade completes, since the fade acts on the task that is
        // waiting for its map.
        runEvents.NotifyTaskRunStarted(context);
        fades.NotifyFadeCompleted(fade);
        // Read before any frame has passed, while the switch is still under way; after the frames
        // below the same delegate must answer false.
        var blockedWhileSwitching = context.IsBlockedByClient!();
        Step(20);

        Assert.Equal(shown, map.CurrentMap);
        Assert.Equal(shown != "Main", blockedWhileSwitching);
        Assert.False(context.IsBlockedByClient!());
    }

    [Fact]
    public void ATaskOnTheShownMapIsNeverHeldUp()
    {
        var (fades, context) = (new StoryFadeEvents(), Context("Main"));
        var runEvents = new TaskRunEvents();
        _ = new StoryMapSwitcher(new Created(map), new NoStreaming(), runEvents, fades, new NoRestorer());

        runEvents.NotifyTaskRunStarted(context);
        fades.NotifyFadeCompleted(FadeType.FadeToBlack);

        // Even a fade to black holds nothing up here, because the task's map is already shown, and
        // the zero unloads prove that it was not loaded afresh.
        Assert.False(context.IsBlockedByClient!());
        Assert.Equal(0, areas.Unloads);
    }

    /// <summary>
    /// "Main" is the storyline here, not the map; the map comes from the argument.
    /// </summary>
    private TaskRunContext Context(string mapId)
    {
        var task = new SceneObject("Task").Add<MapTask>();
        (task.MapID, task.StorylineId) = (mapId, "Main");
        return new(task, new TaskInfo(), new Controller(map));
    }

    /// <summary>
    /// The id equals the object's name, so tests can look a child up by the name that Recorder
    /// writes down. The order is set before the area arrives, when the map reads it.
    /// </summary>
    private static Recorder Child(SceneObject area, string name, MapComponentInitializationOrder order)
    {
        var child = new SceneObject(name, area.Transform);
        child.Add<MapObjectID>().Id = name;
        var recorder = child.Add<Recorder>();
        recorder.Order = order;
        return recorder;
    }

    private static void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            SceneLoop.Step(1f / 60);
    }

    /// <summary>
    /// Notes its object's name when the map initialises it, and lets a test choose the pass it
    /// belongs to.
    /// </summary>
    private sealed class Recorder : MapComponent
    {
        public static readonly List<string> Initialised = [];

        public MapComponentInitializationOrder Order { get; set; }

        public override MapComponentInitializationOrder IntializationOrder => Order;

        protected override void Initialized() => Initialised.Add(SceneObject.Name);
    }

    /// <summary>
    /// Has no behaviour of its own: the interface alone marks its object as one that a frozen map
    /// stops.
    /// </summary>
    private sealed class Pauseable : MapComponent, IMapPauseable;

    private sealed class Manifest(params EngineObject[] assets) : IRurezeAssetLoader
    {
        /// <summary>
        /// The name is ignored: the first asset of the wanted type is returned, or null if there is
        /// none.
        /// </summary>
        public T? LoadAsset<T>(IAssetName assetName)
            where T : EngineObject => LoadAsset<T>();

        public T? LoadAsset<T>()
            where T : EngineObject => assets.OfType<T>().FirstOrDefault();
    }

    private sealed class Configuration(object record) : IConfigurationGetterFactory
    {
        /// <summary>
        /// The cast throws if a test asks for a configuration type other than the one record given.
        /// </summary>
        public IConfigGetter<T> GetConfiguration<T>() => new Getter<T>((T)record);

        private sealed class Getter<T>(T value) : IConfigGetter<T>
        {
            public T Get() => value;
        }
    }

    private sealed class NoStreaming : IMapStreamingQuery
    {
        public bool IsStreaming => false;
    }

    /// <summary>
    /// Offers just the map. Reading UI throws, so a test that strays there fails instead of going
    /// on with a null.
    /// </summary>
    private sealed class Controller(IMap map) : IMainMapController
    {
        public event Action<float> Stepped = delegate { };

        public IMap Map => map;
        public IMapUI UI => throw new NotSupportedException();
        public Moravel.Props.IChoosePropController? ChoosePropController => null;

        public void ReassignCameraFunction() => Stepped(0f);
    }

    private sealed class Created(IMap map) : IMainMapStateFactory
    {
        /// <summary>
        /// A subscriber is called back at once, inside the subscription, with a new state around
        /// the map. Handlers are not stored, so there is nothing to remove.
        /// </summary>
        public event Action<IMainMapState> StateCreated
        {
            add => value(new StateOf(map));
            remove { }
        }

        public IMainMapState CreateState() => throw new NotSupportedException();

        /// <summary>
        /// A state that is always idle and whose coroutines end at once; its two hook lists throw
        /// when read.
        /// </summary>
        private sealed class StateOf(IMap map) : IMainMapState
        {
            public event Action FullScreenReady = delegate { };
            public event Action MainScreenAcquired = delegate { };

            public IBreakableHookList<IMapState> MapIdleHook => throw new NotSupportedException();
            public IHookList<IMapState> MapIdleUiAnimationsHook => throw new NotSupportedException();
            public IMainMapController MainMapController { get; } = new Controller(map);

            public bool IsMapIdle() => true;

            public void Enter(IFlow? previousFlow)
            {
                MainScreenAcquired();
                FullScreenReady();
            }

            public void Leave(IFlow? nextFlow) { }

            public IEnumerator Run()
            {
                yield break;
            }

            public void OnExit() { }

            public IEnumerator ScreenAcquired()
            {
                yield break;
            }

            public void ScreenLost() { }

            public void ScreenReady() { }
        }
    }
}
