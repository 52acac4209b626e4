/*
 * Drives the streaming controller frame by frame with fake camera, budget and downloader, but with
 * real packed scenes. Each test shows a view, loads a database and steps the scene loop, which
 * advances the downloads, loads and unloads. The results are then read from the controller's
 * areas, its memory usage and the recorded load and unload events. The last test exercises the
 * visibility controller by itself, without loading scenes.
 */
using Moravel.Map;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using static Orvelind.Game.Tests.Map.Areas.Areas;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>Areas stream in as the view nears them, and out, oldest first, when the memory budget is passed.</summary>
public sealed class AreaStreamingTests : FreshStaticState
{
    private readonly BoxCamera camera = new();
    private readonly Limits limits = new();
    private readonly Budget budget = new(1000);
    private readonly PackedGardenDownloader downloader = new();
    private readonly IdleLinkerFactory linkers = new();
    /// <summary>
    /// The factory, the controller and the streaming query must share this one instance, because
    /// the counts of downloads and loads in progress are kept in it.
    /// </summary>
    private readonly MapAreaSceneLoadingState loading = new();
    private readonly Unlocks props = new();
    private readonly MapAreaSceneController controller;
    /// <summary>
    /// Both lists hold the names of scene roots, which are all Cottage here. They tell how many
    /// scenes came or went, and SceneOf tells which area it was.
    /// </summary>
    private readonly List<string> loaded = [];
    private readonly List<string> unloaded = [];

    public AreaStreamingTests()
    {
        BuiltContent.Mount();
        var factory = new MapAreaSceneFactory(downloader, linkers, limits, loading);
        var atlases = new MapAtlasLinkerState();
        controller = new MapAreaSceneController(
            camera,
            props,
            factory,
            atlases,
            loading,
            new MapStreamingQuery(atlases, loading),
            budget,
            limits
        );
        controller.SceneDidLoad += root => loaded.Add(root.Name);
        controller.SceneWillUnload += root => unloaded.Add(root.Name);
    }

    protected override void CleanUp() => controller.Destroy();

    /// <summary>
    /// Three boxes of 1000 by 1000 in a row, meeting at x = -500 and x = 500. Touching edges count
    /// as seen, so the tests keep their views 100 short of a border when a neighbour must stay
    /// unseen. Each area counts 30 once loaded and is reckoned at 40 before that.
    /// </summary>
    private static MapAreaSceneDatabase ThreeInARow() =>
        Database(
            Area("West", Box(-1500, -500, -500, 500), min: 30, max: 40),
            Area("Middle", Box(-500, -500, 500, 500), min: 30, max: 40),
            Area("East", Box(500, -500, 1500, 500), min: 30, max: 40)
        );

    /// <summary>
    /// Steps of a sixtieth of a second: the default ten are a sixth of a second, and 60 make one
    /// second on the loop's clock.
    /// </summary>
    private void Frames(int count = 10)
    {
        for (var i = 0; i < count; i++)
            SceneLoop.Step(1f / 60);
    }

    private MapAreaScene SceneOf(string name) => controller.AreaScenes.Single(area => area.Info.AreaName == name);

    [Fact]
    public void AreasLoadAsTheyComeIntoViewAndOnlyThen()
    {
        camera.Show(-400, -400, 400, 400);
        controller.Load(ThreeInARow());
        Frames();
        Assert.Equal(["Cottage"], loaded); // the borrowed scene's root carries the packed area's name
        Assert.True(SceneOf("Middle").IsLoaded);
        Assert.False(SceneOf("West").IsLoaded || SceneOf("East").IsLoaded);
        // One loaded area counts with its minimum of 30, not its maximum of 40.
        Assert.Equal(30, controller.CurrentVRamUsage);
        Assert.Equal(1, linkers.Passes);

        camera.Show(600, -400, 1400, 400);
        Frames();
        Assert.True(SceneOf("East").IsLoaded);
        Assert.True(SceneOf("Middle").IsLoaded); // out of view, but within the budget: kept
        Assert.Equal(60, controller.CurrentVRamUsage);
        // Refreshed as the area announced itself, a moment before it counts as loaded.
        Assert.Equal(
            "{Middle-40mb(Loaded)},{East-40mb(Loading)}",
            MapAreaSceneControllerCrashDumpUtility.GetCrashDumpData()
        );
    }

    [Fact]
    public void UnderASmallBudgetUnseenAreasGoOldestFirstAndComeBack()
    {
        // Room for two loaded areas, 60 together, but not for a third: 60 and the 40 reckoned for
        // it make 100.
        budget.Megabytes = 75;
        limits.Entry.UnloadAreasBeforeLoadingMore = true;
        camera.Show(-1400, -400, -600, 400);
        controller.Load(ThreeInARow());
        Frames();
        // West's 30 and Middle's 40 make 70, within the budget, so West stays although it has left
        // the view.
        camera.Show(-400, -400, 400, 400);
        Frames();
        Assert.Equal(60, controller.CurrentVRamUsage);

        // East needs 40 more: 60 + 40 is over 75, so unseen areas go until the estimate is under 35, West first.
        camera.Show(600, -400, 1400, 400);
        Frames(20);
        // One unload is enough, as 60 less West's 30 leaves 30, under the 35 that East's 40
        // allows.
        Assert.Equal(["Cottage"], unloaded);
        Assert.False(SceneOf("West").IsLoaded);
        Assert.True(SceneOf("Middle").IsLoaded && SceneOf("East").IsLoaded);

        // Going back repeats the reckoning with Middle and East loaded. Both are out of view, and
        // Middle has been so for longer.
        camera.Show(-1400, -400, -600, 400);
        Frames(20);
        Assert.True(SceneOf("West").IsLoaded);
        Assert.False(SceneOf("Middle").IsLoaded); // the oldest unseen one made room this time
        Assert.True(controller.CurrentVRamUsage <= 75);
    }

    [Fact]
    public void WhenEveryLoadedAreaIsInViewNothingIsUnloadedAndTheAreaLoadsAnyway()
    {
        // Below even two loaded areas, while the view covers all three, so there is no unseen area
        // to give up.
        budget.Megabytes = 50;
        limits.Entry.UnloadAreasBeforeLoadingMore = true;
        camera.Show(-1400, -400, 1400, 400);
        controller.Load(ThreeInARow());
        Frames(30);
        Assert.Empty(unloaded);
        Assert.All(controller.AreaScenes, area => Assert.True(area.IsLoaded));
        // Three times 30 is well over the budget of 50: what is in view takes precedence over the
        // limit.
        Assert.Equal(90, controller.CurrentVRamUsage);
    }

    [Fact]
    public void AFailedDownloadIsTriedAgainEveryFiveSeconds()
    {
        downloader.Fail = true;
        camera.Show(-400, -400, 400, 400);
        controller.Load(Database(Area("Middle", Box(-500, -500, 500, 500))));
        // One second passes, in which the first attempt fails and must not be repeated at once.
        Frames(60);
        Assert.Equal(1, downloader.Downloads);
        // Five more seconds carry the clock past the wait, which gives exactly one further
        // attempt.
        Frames(5 * 60);
        Assert.Equal(2, downloader.Downloads);
        downloader.Fail = false;
        // Six seconds are longer than one wait, so the next attempt falls within them and now
        // succeeds.
        Frames(6 * 60);
        Assert.True(SceneOf("Middle").IsLoaded);
        // Failed attempts must give back their place in the counts too, or the sum would stay
        // above zero.
        Assert.Equal(0, loading.NumAreaDownloadsInProgress + loading.NumAreaLoadsInProgress);
    }

    [Fact]
    public void UnloadingTheMapTakesEveryAreaDownAndUnlocksCreateNothingAfter()
    {
        camera.Show(-1400, -400, 1400, 400);
        controller.Load(ThreeInARow());
        Frames();
        // The unload is stepped by hand alongside the scene loop, so that work it waits for can
        // advance. The limit of 100 turns a stuck unload into failed assertions, not an endless
        // loop.
        var unload = new Fiber(controller.Unload(), FiberBucket.Manual);
        for (var i = 0; i < 100 && unload.Step(); i++)
            SceneLoop.Step(1f / 60);
        Assert.Equal(3, unloaded.Count);
        Assert.Empty(controller.AreaScenes);
        // An unlock announced after the unload must find no map to add areas to.
        props.Model.UnlockVariation("Gate", 1);
        Assert.Empty(controller.AreaScenes);
        MapAreaSceneControllerCrashDumpUtility.BuildCrashDumpData([]);
        Assert.Equal("NoLoaded", MapAreaSceneControllerCrashDumpUtility.GetCrashDumpData());
    }

    [Fact]
    public void TheViewRaisesShownBeforeHiddenAndOnlyOnChanges()
    {
        var visibility = new MapAreasVisibilityController(camera, limits);
        List<string> events = [];
        visibility.AreaShown += area => events.Add("+" + area.AreaName);
        visibility.AreaHidden += area => events.Add("-" + area.AreaName);
        // Without a database a move of the camera has no areas to compare, so it raises nothing.
        camera.Show(-1400, -400, -600, 400); // before a database: nothing
        Assert.Empty(events);

        var database = ThreeInARow();
        visibility.Load(database);
        camera.Show(-1400, -400, -600, 400);
        camera.Show(-400, -400, 1400, 400);
        camera.Show(-400, -400, 1400, 400);
        // The first view shows West. The second shows Middle and East before it hides West, and
        // the third repeats the second and adds no event.
        Assert.Equal(["+West", "+Middle", "+East", "-West"], events);

        // West's leaf lies a fifth of the view's width beyond its right edge.
        camera.Show(-1980, -100, -1580, 100);
        // The view is 400 wide and ends at -1580, 80 short of West's edge at -1500.
        Assert.False(visibility.IsAreaBoundsInView(database.AreaScenes[0]));
        limits.Entry.CameraVisibilityBoundsRatio = 1.5f; // the margin reaches a quarter of the view beyond each side
        camera.Show(-1980, -100, -1580, 100);
        // At ratio 1.5 the width grows from 400 to 600 about -1780, so the right edge reaches
        // -1480, past West's edge.
        Assert.True(visibility.IsAreaBoundsInView(database.AreaScenes[0]));
        var stranger = Area("Elsewhere", new());
        Assert.Equal(
            "IsAreaBoundsInView cannot find area with name Elsewhere",
            Assert.Throws<InvalidOperationException>(() => visibility.IsAreaBoundsInView(stranger)).Message
        );
        // Once the database is gone, the question that threw for an unknown area is answered with
        // false.
        visibility.Unload();
        Assert.False(visibility.IsAreaBoundsInView(stranger));
        Assert.Empty(visibility.IterateAreas());
        visibility.Destroy();
    }
}
