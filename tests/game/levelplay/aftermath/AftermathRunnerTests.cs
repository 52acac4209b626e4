/*
 * Checks the parts that run after a won level: the coin result, the choice of controller, the
 * queue of feature visuals, the reward runner and the coin rules. Coroutines are stepped by hand
 * through manual fibers, so the tests can tell what happens in which step. Small private doubles
 * record how often they are asked and when they start and end. The play rig supplies flows where a
 * factory needs one to judge.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using Moravel.Aftermath;

namespace CorvaneModules.GameCore.AftermathForRureze.Tests;

public sealed class AftermathRunnerTests : IDisposable
{
    private readonly PlayRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AResultTellsOnlyOfChangesAndReadsAsANumber()
    {
        var result = new CoinsResult();
        var updates = 0;
        result.ResultUpdated += () => updates++;

        result.AmountToReceive = 0;
        Assert.Equal(0, updates);
        result.AmountToReceive = 5;
        result.AmountToReceive = 5;
        Assert.Equal(1, updates);
        result.AmountToReceive = 1250;
        Assert.Equal(2, updates);
        // Only the last three digits are looked for, so the text may have any thousands separator
        // or none.
        Assert.Contains("250", result.ResultText);
    }

    [Fact]
    public void TheFirstFactoryThatAcceptsAFlowGivesItsAftermathAndNoneGivesTheNullOne()
    {
        var flow = rig.Create();
        var factories = new AftermathControllersFactory();
        Assert.IsType<NullAftermathController>(factories.Create(flow));

        var refusing = new Factory(accepts: false);
        var first = new Factory(accepts: true);
        var second = new Factory(accepts: true);
        factories.RegisterFactory(refusing);
        factories.RegisterFactory(first);
        factories.RegisterFactory(second);
        factories.RegisterFactory(first);

        Assert.Same(first.Made, factories.Create(flow));
        // Factories are asked in the order of registration and the search stops at the first that
        // accepts, so the second accepting one is never asked. Each double makes its own
        // controller, which lets the identity check tell them apart.
        Assert.Equal((1, 1, 0), (refusing.Asked, first.Asked, second.Asked));
    }

    [Fact]
    public void FeatureVisualsPlayOneAfterAnotherInTheOrderTheyCameAndOnceEach()
    {
        List<string> log = [];
        var visuals = new AftermathCompletedFeatureVisualsControllers();
        var a = new Visual("a", log);
        visuals.Register(a);
        visuals.Register(new Visual("b", log));
        visuals.Register(a);

        Drive(visuals.Run(new SceneObject("pivot").Transform, new CoinsResult()));
        // Each visual yields between its two marks, so running them side by side would give "a+
        // b+" at the start. The second registration of a adds nothing.
        Assert.Equal("a+ a- b+ b-", string.Join(' ', log));
        // With nothing registered the run ends in its first step and does not touch the pivot,
        // which is null here.
        Assert.True(Drive(new AftermathCompletedFeatureVisualsControllers().Run(null!, new CoinsResult())) == 1);
    }

    [Fact]
    public void RewardsAdvanceOnlyWhileAwaitedAndAFinishedRunnerTakesNoMore()
    {
        var runner = new AftermathRewardRunner();
        var waiting = new Fiber(runner.WaitForRewards(), FiberBucket.Manual);
        // With no reward given, the wait stays alive step after step instead of ending at once.
        Assert.True(waiting.Step());
        Assert.True(waiting.Step());

        var steps = 0;
        runner.RunRewardEnumerator(Count(3, () => steps++));
        // Handing over a reward does not start it; its body first runs when the waiting fiber is
        // stepped again.
        Assert.Equal(0, steps);
        while (waiting.Step()) { }
        Assert.Equal(3, steps);

        var idle = new AftermathRewardRunner();
        var waitingIdle = new Fiber(idle.WaitForRewards(), FiberBucket.Manual);
        idle.Finish();
        idle.RunRewardEnumerator(Count(3, () => steps++));
        // Once finished, the runner drops the late reward, so the wait ends in its first step and
        // the count stays at 3.
        Assert.False(waitingIdle.Step());
        Assert.Equal(3, steps);
    }

    [Fact]
    public void TheCoinRulesPayByPieceAndDrawRocketsFarMoreOftenThanBombs()
    {
        var rules = new CoinAftermathRules();
        Assert.Equal(
            [1, 2, 3, 1, 2, 0, 0],
            new[] { "Rocket", "Bomb", "Magic", "HelperMissile", "Cross", "Cookie", "" }.Select(
                rules.GetCoinsForPowerPieceId
            )
        );
        Assert.Equal(50, rules.GetBaseCoinsPrize());
        Assert.NotSame(rules.CreatePowerPieceIdLottery(), rules.CreatePowerPieceIdLottery());

        var lottery = rules.CreatePowerPieceIdLottery();
        var draws = Enumerable.Range(0, 600).Select(_ => lottery.PickRandomItem()).ToList();
        Assert.All(draws, id => Assert.Contains(id, new[] { "Rocket", "Bomb" }));
        // The draws are random, so the range is wide: of 600, between 50 and 160 bombs pass,
        // roughly 8 to 27 percent.
        Assert.InRange(draws.Count(id => id == "Bomb"), 50, 160);

        rules.SetSkipTimeScale();
        Assert.Equal(1.65f, Time.Scale);
    }

    [Fact]
    public void OnlyFlowsWhoseContextAsksForCoinsGetTheCoinAftermath()
    {
        // The dependencies are all null, so this works only while the constructor, the validity
        // check and the creation use none of them.
        var factory = new CoinAftermathControllerFactory(
            null,
            null!,
            null!,
            null!,
            null!,
            null!,
            null,
            null!,
            null!,
            null!
        );
        Assert.True(factory.IsValid(rig.Create()));
        Assert.IsType<CoinAftermathController>(factory.Create());
    }

    /// <summary>
    /// Counts the last step too, the one that reports the end: a routine that never yields gives 1,
    /// one with a single yield gives 2.
    /// </summary>
    private static int Drive(IEnumerator routine)
    {
        var fiber = new Fiber(routine, FiberBucket.Manual);
        var steps = 1;
        while (fiber.Step())
            steps++;
        return steps;
    }

    private static IEnumerator Count(int times, Action step)
    {
        for (var i = 0; i < times; i++)
        {
            step();
            yield return null;
        }
    }

    private sealed class Factory(bool accepts) : IAftermathControllerFactory
    {
        public int Asked { get; private set; }
        public IAftermathController Made { get; } = new NullAftermathController();

        public bool IsValid(ICorePlayFlow corePlayFlow)
        {
            Asked++;
            return accepts;
        }

        public IAftermathController Create() => Made;
    }

    private sealed class Visual(string name, List<string> log) : IAftermathCompletedFeatureVisualsController
    {
        public IEnumerator Run(Transform pivot, IAftermathResult aftermathResult)
        {
            log.Add(name + "+");
            yield return null;
            log.Add(name + "-");
        }

        public void Interrupt() { }
    }
}
