/*
 * Runs the story's prop steps as coroutines, frame by frame, without a running game. The
 * constructor puts one bench into the loaded areas, while the ids "well" and "fountain" stand for
 * props that are not loaded. Steps drives a routine to its end and returns the number of frames it
 * took, which the tests use to tell a wait from an immediate finish. The searches run on a fake
 * clock of a quarter second per frame.
 */
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Props;

public sealed class PropStepsTests : FreshStaticState
{
    private readonly MemorySettings settings = new();
    private readonly PropsModel model;
    private readonly MapAreas areas = new();
    private readonly SceneObject area = new("Area");
    private readonly MapProp bench;
    /// <summary>
    /// The context reads this through a lambda at each call, so a test may set it after the
    /// constructor has run.
    /// </summary>
    private bool skipping;
    private readonly bool streaming = false;

    public PropStepsTests()
    {
        model = new(settings);
        bench = PropBuilder.Make(area, "bench", 1, (1, false, null), (2, true, null), (3, true, null));
        bench.UpdateToDefault();
        areas.AddArea(area);
    }

    private ITaskRunContext Context() =>
        Fake<ITaskRunContext>.Of(
            new()
            {
                ["MapAreas"] = _ => areas,
                ["IsSkipping"] = _ => skipping,
                ["TaskInfo"] = _ => Fake<ITaskInfo>.Of([]),
            }
        );

    private MapActionChangePropLogic Logic() =>
        new(
            model,
            new WaitForVariationToBeLoadedFactory(
                Fake<IMapAtlasLinkerState>.Of(new() { ["IsStreaming"] = _ => streaming })
            )
        );

    private static int Steps(IEnumerator routine)
    {
        var fiber = new Fiber(routine, FiberBucket.Manual);
        var steps = 0;
        // The limit makes a routine that never ends fail on its step count instead of hanging the
        // test run. The scene moves on before the routine in each turn, so the routine sees the
        // new frame.
        while (!fiber.IsTerminated && steps < 10_000)
        {
            SceneLoop.Step(1f / 60);
            fiber.Step();
            steps++;
        }
        return steps;
    }

    [Fact]
    public void AChangeForAPropThatIsNotLoadedIsStoredAndSavedAtOnce()
    {
        // No loaded area holds the well, so there is nothing to show or wait for, yet the choice
        // must reach the model and be saved exactly once.
        var action = new SceneObject("Task").Add<MapActionChangeProp>();
        (action.decorationObjectId, action.decorationID) = ("well", 3);
        Assert.True(Steps(Logic().Run(action, Context())) <= 2);
        Assert.Equal((3, 1), (model.GetPropSkin("well"), settings.Saves));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeStoresAndShowsTheLookAndASkipWaitsForNothing(bool skip)
    {
        skipping = skip;
        // A prop without a listener answers a preload without recording it as asked, so an empty
        // one is enough to make the request count.
        bench.OnPreloadAtlases += (_, _) => { };
        var action = new SceneObject("Task").Add<MapActionChangeProp>();
        (action.decorationObjectId, action.decorationID) = ("bench", 3);
        var steps = Steps(Logic().Run(action, Context()));

        Assert.Equal((3, 3), (bench.CurrentVariationId, model.GetPropSkin("bench")));
        // Without a skip the step waits for the look's pictures and its build animation; with one it waits for nothing.
        Assert.True(skip ? steps <= 2 : steps > 4, $"{steps} steps");
    }

    [Fact]
    public void ARetrieverGivesUpAfterItsTimeOut()
    {
        // Four frames add up to exactly 1, which does not yet count as passed; the fifth brings
        // 1.25. With the starting step that makes 6.
        var retriever = new WaitForLoadedMapPropComponentRetriever(
            1f,
            Fake<IDeltaTime>.Of(new() { ["Get"] = _ => 0.25f })
        );
        var found = new EnumeratorResult<MapProp?>();
        // The first step starts the search; after the fifth frame of a quarter second the second is passed.
        Assert.Equal(6, Steps(retriever.GetMapPropInAreas("well", areas, found)));
        Assert.Null(found.value);

        // The same retriever is used again, so a search that timed out must not block the next
        // one.
        Steps(retriever.GetMapPropInAreas("bench", areas, found));
        Assert.Same(bench, found.value);
    }

    /// <summary>
    /// One retriever runs one search at a time, and starting the second ends the first. The order
    /// matters: both are started, the first is run out alone, and only then is the fountain loaded
    /// for the second to find.
    /// </summary>
    [Fact]
    public void ASearchThatEndsLeavesTheSearchThatTookOverRunning()
    {
        var retriever = new WaitForLoadedMapPropComponentRetriever(
            1f,
            Fake<IDeltaTime>.Of(new() { ["Get"] = _ => 0.25f })
        );
        var (lost, found) = (new EnumeratorResult<MapProp?>(), new EnumeratorResult<MapProp?>());
        var first = new Fiber(retriever.GetMapPropInAreas("well", areas, lost), FiberBucket.Manual);
        first.Step();
        var second = new Fiber(retriever.GetMapPropInAreas("fountain", areas, found), FiberBucket.Manual);
        second.Step();
        // The first search was ended by the second; its wait runs out and must not end the second search.
        Steps(EnumerateFiber(first));
        var later = new SceneObject("Later");
        var fountain = PropBuilder.Make(later, "fountain", 1, (1, false, null), (2, true, null));
        areas.AddArea(later);
        SceneLoop.Step(1f / 60);
        second.Step();
        Assert.Null(lost.value);
        Assert.Same(fountain, found.value);
    }

    /// <summary>
    /// Wraps a fiber that has already started as a routine, so that Steps can run it out, one step
    /// per frame, while other fibers stand still.
    /// </summary>
    private static IEnumerator EnumerateFiber(Fiber fiber)
    {
        while (!fiber.IsTerminated)
        {
            fiber.Step();
            yield return null;
        }
    }

    [Fact]
    public void TheRevealSwitchesPropsToTheirNeglectedLooksAndBack()
    {
        bench.SetCurrentVariation(3);
        var helper = new MapPropVariationHelper(Fake<IMapAtlasLinkerState>.Of([]));
        var set = new List<PropWithVariations>();
        // The well is not loaded and gets no record, so the list holds the bench alone.
        Steps(helper.SetPropsToBroken(["bench", "well"], areas, set));
        var record = Assert.Single(set);
        Assert.Equal((3, 1, 1), (record.OriginalVariationId, record.BrokenVariationId, bench.CurrentVariationId));

        // The way back relies on the record's original id. The helper is given no model, so the
        // stored choices play no part.
        Steps(helper.SetPropVariations(set));
        Assert.Equal(3, bench.CurrentVariationId);
    }
}
