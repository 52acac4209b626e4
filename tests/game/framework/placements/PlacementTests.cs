/*
 * Drives the placement runner with small configurations and compares the runnables that had a
 * turn. The test class is itself the configuration getter, so Configure can fill the shared
 * dictionary after the registry and the runner are built. Configure also registers a runnable for
 * each id, and apart from the breaker these write their ids into the shared ran list. Play and
 * PlayInOneStep empty that list, step the run on a manual fiber and return the ids as text. Tests
 * of split plays also read the list between steps, to see where a play paused or was cut.
 */
using CorvaneModules.Analytics;
using CorvaneModules.BriskUi;
using CorvaneModules.Placements;

namespace Orvelind.Game.Tests;

/// <summary>Runnables are named by a letter; capitals are offers, and the digit is how many views they show.</summary>
public sealed class PlacementTests : IConfigPropertyGetter<PlacementConfigData>, IDisposable
{
    private readonly ViewRig screen = new();
    private readonly RecordedAnalytics analytics = new();
    private readonly Dictionary<string, PlacementConfigData> config = [];
    private readonly List<string> ran = [];
    private readonly PlacementRunnableRegistry registry;
    private readonly PlacementRunner runner;
    private readonly List<string> logged = [];
    private readonly CorvaneModules.CorvaneLogging.LineTransport log;

    public PlacementTests()
    {
        // The registry and the runner get this object as their getter while the dictionary is
        // still empty, so a placement has to be configured before it is played.
        registry = new(this, new PlacementEnumerator(), analytics);
        runner = new(registry, new PlacementViewMediatorRepository(screen.Views), this, analytics);
        // Only this test's thread: other classes log too while it runs.
        var thread = Environment.CurrentManagedThreadId;
        log = new(
            line =>
            {
                if (Environment.CurrentManagedThreadId == thread)
                    logged.Add(line);
            },
            CorvaneModules.CorvaneLogging.Level.Info
        );
        CorvaneModules.CorvaneLogger.Log.AddTransport(log);
    }

    public void Dispose()
    {
        // The log is shared and outlives the test, so a transport left on it would go on receiving
        // lines for a test that is over.
        CorvaneModules.CorvaneLogger.Log.RemoveTransport(log);
        screen.Dispose();
    }

    /// <summary>
    /// Unskippable runnables ignore the limit but use it up: "a2 b1" shows three views against a
    /// limit of 2, so "c1" gets no turn. A runnable that shows nothing costs nothing, as "a0"
    /// before "b1", and a view limit of 0 sets no bound. With one offer allowed "B1" is passed
    /// over, while "c1" of the other category still runs.
    /// </summary>
    [Theory]
    [InlineData("", "a1 b1", 1, 0, "a1")]
    [InlineData("", "a1 b1", 0, 0, "a1 b1")]
    [InlineData("", "a0 b1 c1", 1, 0, "a0 b1")]
    [InlineData("a2 b1", "c1", 2, 0, "a2 b1")]
    [InlineData("", "A1 B1 c1", 0, 1, "A1 c1")]
    public void SkippableRunnablesKeepToTheLimits(
        string always,
        string skippable,
        int limit,
        int offers,
        string expected
    )
    {
        Configure("MapIdle", always, skippable, limit, offers);
        Assert.Equal(expected, Play(runner.Run(PlacementIdentifier.MapIdle, new())));
        // The same result again, since the counts start afresh with a new play.
        Assert.Equal(expected, Play(runner.Run(PlacementIdentifier.MapIdle, new())));
    }

    [Fact]
    public void EachPlacementHasItsOwnCategoryLimitUnlessOverridden()
    {
        Configure("LevelStartShown", "", "A1 B1", offers: 1);
        Configure("MapIdle", "", "C1 D1 E1", offers: 2);
        Assert.Equal("A1", Play(runner.Run(PlacementIdentifier.LevelStartShown)));
        Assert.Equal("C1 D1", Play(runner.Run(PlacementIdentifier.MapIdle, new())));

        // An override of 0 bars offers altogether, unlike a placement's own view limit, where 0
        // sets no bound.
        runner.SetOverrideCategoryViewLimit(PlacementCategory.Monetization, 0);
        Assert.Equal("", Play(runner.Run(PlacementIdentifier.MapIdle, new())));
        runner.RemoveOverrideCategoryViewLimit(PlacementCategory.Monetization);
        Assert.Equal("C1 D1", Play(runner.Run(PlacementIdentifier.MapIdle, new())));
    }

    [Fact]
    public void ABreakEndsTheRunOnlyWhereItIsAllowed()
    {
        // The breaker stands first and leaves no id in the list, so an empty text means that "a1"
        // had no turn.
        Configure("MapIdle", "break a1", "");
        Configure("LevelStartShown", "", "b1");
        // Adds just the row, as Configure has already registered the breaker for MapIdle.
        config["LevelStartShown"].UnskippableRunnables.Add(new() { ID = "break", Enabled = true });

        var broken = new EnumeratorResult<bool>();
        Assert.Equal("", Play(runner.Run(PlacementIdentifier.MapIdle, broken)));
        Assert.True(broken.value);
        // This call passes no break result, so the break is not obeyed: "b1" still runs, and an
        // error event is recorded.
        Assert.Equal("b1", Play(runner.Run(PlacementIdentifier.LevelStartShown)));
        Assert.IsType<ClientErrorEvent>(Assert.Single(analytics.Events));
    }

    [Theory]
    [InlineData(true, "a0 b0 c1 d1")]
    [InlineData(false, "a0 b0")]
    public void AFirstSplitPlayEndsItsFrameAfterTheUnskippableRunnablesWithInputOn(bool goesOn, string played)
    {
        Configure("MapIdle", "a0 b0", "c1 d1", limit: 3);
        var split = new PlacementSplit(() => goesOn);
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(runner.Run(PlacementIdentifier.MapIdle, new(), split));
        // One step is one frame. True means that the fiber still has work: the unskippable
        // runnables are done, and the skippable ones wait for the next step.
        Assert.True(fiber.Step());
        Assert.Equal("a0 b0", string.Join(' ', ran));
        Assert.False(UICamera.InputDisabled);
        Assert.False(fiber.Step());
        Assert.Equal(played, string.Join(' ', ran));
        Assert.Equal(!goesOn, split.CutShort);
        // Cut short or not, the play that started has ended, which is what tells a reader of the log that the rest is over.
        Assert.Equal(1, logged.Count(line => line.EndsWith("Placements: MapIdle started", StringComparison.Ordinal)));
        Assert.Equal(1, logged.Count(line => line.EndsWith("Placements: MapIdle ended", StringComparison.Ordinal)));

        // Later plays, whether the first went on or not, run in one step.
        var later = new PlacementSplit(() => false);
        Assert.Equal("a0 b0 c1 d1", PlayInOneStep(runner.Run(PlacementIdentifier.MapIdle, new(), later)));
        Assert.False(later.CutShort);
    }

    // The player opens a view as the first runnable's closes, and closes it before the next rest.
    [Theory]
    [InlineData("a1 b0", "c1 d1 e1", 0, "b0 c1 d1")]
    [InlineData("", "A1 b0 B1 c1", 1, "b0 c1")]
    public void APlayLeftBetweenTwoRunnablesGoesOnWhereItWasCutAsTheSameRest(
        string always,
        string skippable,
        int offers,
        string afterTheCut
    )
    {
        Configure("MapIdle", always, skippable, limit: 3, offers: offers);
        var closed = false;
        // False while exactly one runnable has run and the player's view is open. Play empties the
        // list, so the count is 1 again after "b0" in the second play, and closed has to be true
        // by then.
        var split = new PlacementSplit(() => ran.Count != 1 || closed);
        var plays = runner.PlaysStarted;

        Assert.Equal(always == "" ? "A1" : "a1", Play(runner.Run(PlacementIdentifier.MapIdle, new(), split)));
        Assert.True(split.CutShort);
        closed = true;
        Assert.Equal(afterTheCut, Play(runner.Run(PlacementIdentifier.MapIdle, new(), split)));
        Assert.False(split.CutShort);
        // The cut call and the one that resumes it count as one started play.
        Assert.Equal(plays + 1, runner.PlaysStarted);
    }

    // The first runnable's view still plays its way out as it ends, which no view of the player's does: the play
    // waits for it and goes on, but a view that never finishes closing does not hold the rest, nor the map, for ever.
    [Theory]
    [InlineData(30, "a1 b0 c1", false)]
    [InlineData(int.MaxValue, "a1", true)]
    public void APlayWaitsOutTheLastViewsWayOutButNotForEver(int closingFrames, string played, bool cut)
    {
        Configure("MapIdle", "a1 b0", "c1", limit: 3);
        var left = closingFrames;
        // True from the turn of the first runnable until the frames run out; the count of one
        // keeps it false for the later runnables.
        bool Closing() => ran.Count == 1 && left > 0;
        // The first predicate refuses to go on while the view closes, and the second tells that
        // the view is the play's own. A call of the second takes one frame off only while the view
        // closes, so 30 allows 30 such calls.
        var split = new PlacementSplit(() => !Closing(), () => Closing() && left-- > 0);

        ran.Clear();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(runner.Run(PlacementIdentifier.MapIdle, new(), split));
        var frames = 0;
        // The bound ends the loop even if the play does not end, so the assertion below fails
        // instead of the test hanging.
        while (fiber.Step() && frames < 10 * PlacementSplit.SettleFrames)
            frames++;
        Assert.True(fiber.IsTerminated);
        // The wait lasts at least as long as the closing or the settle frames, whichever is
        // shorter, and the upper bound leaves two frames over.
        Assert.InRange(frames, Math.Min(closingFrames, PlacementSplit.SettleFrames), PlacementSplit.SettleFrames + 2);
        Assert.Equal(played, string.Join(' ', ran));
        Assert.Equal(cut, split.CutShort);
    }

    /// <summary>
    /// With no unskippable runnable, or with a break that ends the run among them, there is no
    /// point between the two groups at which to pause. The predicate would refuse to go on, yet
    /// nothing is cut.
    /// </summary>
    [Theory]
    [InlineData("", "c1 d1")]
    [InlineData("break", "c1")]
    public void AFirstSplitPlayWithNothingToSplitRunsInOneStep(string always, string skippable)
    {
        Configure("MapIdle", always, skippable);
        var (broken, split) = (new EnumeratorResult<bool>(), new PlacementSplit(() => false));
        var expected = always == "" ? skippable : "";
        Assert.Equal(expected, PlayInOneStep(runner.Run(PlacementIdentifier.MapIdle, broken, split)));
        Assert.Equal(always == "break", broken.value);
        Assert.False(split.CutShort);
        // Nor does a play without a split, first or not.
        Configure("LevelStartShown", "e0", "f1");
        Assert.Equal("e0 f1", PlayInOneStep(runner.Run(PlacementIdentifier.LevelStartShown)));
    }

    [Fact]
    public void AnUnlistedRunnableIsRefusedAndAnUnconfiguredPlacementReported()
    {
        // The configuration is empty here, so no row lists the breaker's id.
        var error = Assert.Throws<InvalidOperationException>(() => registry.RegisterRunnable(new Breaker()));
        Assert.Contains("not found in the config", error.Message);
        Assert.Equal("", Play(runner.Run(PlacementIdentifier.LevelStartShown)));
        Assert.Equal(2, analytics.Events.Count);
    }

    /// <summary>
    /// On a busy day every runnable of the garden's rest as shipped has a view to show. The teams' intro, told once,
    /// still comes at the first such rest, after every runnable that starts or ends an event or gives what is owed,
    /// since its Open teams ends the rest.
    /// </summary>
    [Fact]
    public void TheTeamsIntroComesAtABusyRestAfterWhatStartsEndsAndGives()
    {
        var shipped = new CorvaneModules.LiveConfiguration.DefaultConfigurationRuntimeGetter().Get()["Placements"];
        var mapIdle = Corvane.JsonSerializer.HashtableToObject<PlacementsConfig>(shipped)!.MapIdle!;
        config["MapIdle"] = mapIdle;
        // Both lists are registered, so the order is judged over everything the content lists for
        // this placement.
        foreach (var entry in mapIdle.UnskippableRunnables.Concat(mapIdle.SkippableRunnables))
            registry.RegisterRunnable(new OneView(entry.ID, ran));

        // Each view closes before the next runnable's turn, as the player answers it: the screen is stepped along.
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(runner.Run(PlacementIdentifier.MapIdle, new()));
        while (fiber.Step())
            screen.Step();
        var played = ran.ToArray();
        // Holds the whole list when the intro had no turn, so a shorter count proves that it ran.
        var before = played.TakeWhile(id => id != "TeamIntroPlacement").ToList();
        Assert.True(before.Count < played.Length, "the teams' intro had no turn: " + string.Join(' ', played));
        // The first argument is the superset: the eight ids must all be among those played
        // earlier, in whatever order, and others may be there too.
        Assert.Subset(
            before.ToHashSet(),
            new HashSet<string>
            {
                "GachaSystemActivation",
                "SeasonPassActivation",
                "ThemedStoryPopups",
                "AttemptsTournamentMPPlacement",
                "OneLifeLeaguePopups",
                "LevelCalendar",
                "LevelRushPlacement",
                "DailyRewardPopup",
            }
        );
    }

    /// <summary>
    /// A name that was not configured gives null, which is how a test gets an unconfigured
    /// placement.
    /// </summary>
    PlacementConfigData? IConfigPropertyGetter<PlacementConfigData>.Get(string name) => config.GetValueOrDefault(name);

    private void Configure(string placement, string always, string skippable, int limit = 0, int offers = 0)
    {
        var data = config[placement] = new() { ViewLimit = limit };
        data.CategoryViewLimits.Add(new() { Category = PlacementCategory.Monetization, ViewLimit = offers });
        List(always, data.UnskippableRunnables);
        List(skippable, data.SkippableRunnables);

        void List(string ids, List<PlacementConfigData.PlacementRunnableData> entries)
        {
            foreach (var id in ids.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var category = char.IsUpper(id[0]) ? PlacementCategory.Monetization : PlacementCategory.Default;
                // The row goes in before the runnable is registered, because the registry refuses
                // an id that no row lists.
                entries.Add(
                    new()
                    {
                        ID = id,
                        Enabled = true,
                        Category = category,
                    }
                );
                registry.RegisterRunnable(id == "break" ? new Breaker() : new Popups(id, ran));
            }
        }
    }

    private string Play(IEnumerator run)
    {
        ran.Clear();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(run);
        fiber.StepUntilTerminated();
        return string.Join(' ', ran);
    }

    /// <summary>
    /// Fails unless the first step ends the run, so a play that paused for a frame is caught here.
    /// </summary>
    private string PlayInOneStep(IEnumerator run)
    {
        ran.Clear();
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(run);
        Assert.False(fiber.Step());
        return string.Join(' ', ran);
    }

    private sealed record Popups(string ID, List<string> Ran) : IPlacementRunnableNoBreak
    {
        public IEnumerator Run(IPlacementViewMediator mediator)
        {
            Ran.Add(ID);
            // The digit less '0' gives the number, so "a2" shows two views. Each is closed as soon
            // as it is shown and the run does not wait for it, so a runnable takes no frame of its
            // own.
            for (var shown = 0; shown < ID[1] - '0'; shown++)
                mediator.ShowViewInstance(ViewRig.Blank<UIView>()).View.Close(0);
            yield break;
        }
    }

    private sealed record OneView(string ID, List<string> Ran) : IPlacementRunnableNoBreak
    {
        public IEnumerator Run(IPlacementViewMediator mediator)
        {
            Ran.Add(ID);
            var shown = mediator.ShowViewInstance(ViewRig.Blank<UIView>());
            shown.View.Close(0);
            // Holds the play until the view has closed, unlike Popups, so the screen has to be
            // stepped along with the fiber.
            yield return shown.WaitForClose();
        }
    }

    /// <summary>
    /// Writes nothing to the ran list, so a break shows by the turns that are missing after it.
    /// </summary>
    private sealed class Breaker : IPlacementRunnableCanBreak
    {
        public string ID => "break";

        public IEnumerator Run(IPlacementViewMediator mediator, EnumeratorResult<bool> breakFlow)
        {
            breakFlow.value = true;
            yield break;
        }
    }
}
