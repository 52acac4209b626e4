/*
 * Runs RewardController.GiveAndAnimate on a hand-stepped fiber and checks the order of its calls.
 * The fake view, gift, resolver and flow append a name to one shared list, steps, whenever the
 * controller reaches them, so a single list shows the order across all four. Tests step the fiber,
 * tap or release the view in between, then compare the list or its tail. The remaining tests check
 * gift data, tier skins and the default flow factory without a fiber.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DefaultRewardFlows;
using Orvelind.Testing;
using CommonGift = CorvaneModules.CommonRewardFlows.IVisualGift;

namespace Orvelind.Game.Tests.Economy.Rewards;

/// <summary>The order in which a reward behind a gift is given, opened, flown and closed.</summary>
public sealed class RewardFlowTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> steps = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGiftIsGivenOnceBeforeItOpensAndTheViewClosesLast(bool tapToContinue)
    {
        var view = new FakeRewardView(steps);
        var gift = new FakeGift(steps, tapToContinue);
        var resolver = new FakeResolver(steps);
        var given = 0;
        // Counting the event as well as the "give" step shows that listeners of RewardsGiven hear
        // of the grant exactly once.
        resolver.RewardsGiven += () => given++;
        var fiber = Start(new RewardController(new FakeViewFactory(view)).GiveAndAnimate(resolver, gift, null));
        // Five steps are enough to reach the tap prompt, where the fiber waits, or to run on when
        // no tap is asked for.
        Step(fiber, 5);
        if (tapToContinue)
        {
            // Nothing may be granted while the prompt is still waiting.
            Assert.DoesNotContain("give", steps);
            // Two taps arrive with no step between them, so a double tap that granted twice would
            // raise the count to 2.
            view.Tap();
            view.Tap();
        }
        Step(fiber, 5);

        Assert.Equal(1, given);
        Assert.Equal(
            [
                "view.hideTap",
                "view.init",
                "view.setup",
                "gift.appear",
                tapToContinue ? "view.showTap" : "view.withoutTap",
                .. tapToContinue ? new[] { "view.hideTap" } : [],
                "resolver.init",
                "give",
                "gift.open",
                "gift.disappear",
                "resolver.animate",
                "resolver.exit",
                "view.close",
                // The second tap only hides the prompt again: the rewards resolved on the first.
                .. tapToContinue ? new[] { "view.hideTap" } : [],
            ],
            steps
        );
        Assert.True(fiber.IsTerminated);
    }

    [Fact]
    public void ARewardFlowTakesOverTheFlightAndTheResolverStillExits()
    {
        var view = new FakeRewardView(steps);
        var flow = new FakeFlow(steps);
        var fiber = Start(
            new RewardController(new FakeViewFactory(view)).GiveAndAnimate(
                new FakeResolver(steps),
                new FakeGift(steps, false),
                flow
            )
        );
        // No tap is wanted here, so the steps alone carry the showing from start to end.
        Step(fiber, 10);
        // With a flow passed in, its Run takes the place of resolver.animate, yet the resolver's
        // exit still comes before the view closes.
        Assert.Equal(["flow.run", "resolver.exit", "view.close"], steps[^3..]);
        Assert.DoesNotContain("resolver.animate", steps);
    }

    /// <summary>
    /// A change of the full screen releases the view without its close: the showing ends rather than wait for ever.
    /// Before the tap nothing is given; after it the rewards stay given, and neither the flight nor the close follows
    /// over the new screen, while the resolver still exits to let the counters go.
    /// </summary>
    [Theory]
    [InlineData(true, "view.showTap")]
    [InlineData(false, "resolver.exit")]
    public void AShowingThatAChangeOfScreenReleasesEndsWithoutFlyingOverTheNewScreen(bool beforeTheTap, string last)
    {
        var view = new FakeRewardView(steps);
        // Opened fires only when the controller calls Animate, which comes after the grant. In the
        // case that waits for a tap the gift never opens, so the release has to be set by hand
        // below.
        var gift = new FakeGift(steps, beforeTheTap) { Opened = () => view.IsReleased = true };
        var controller = new RewardController(new FakeViewFactory(view));
        var fiber = Start(controller.GiveAndAnimate(new FakeResolver(steps), gift, new FakeFlow(steps)));
        Step(fiber, 5);
        if (beforeTheTap)
            view.IsReleased = true;
        Step(fiber, 5);

        Assert.True(fiber.IsTerminated);
        Assert.True(controller.Released);
        // The last step tells where the showing stopped: at the prompt when released before the
        // tap, or at the resolver's exit when released during opening. In neither case does
        // view.close follow.
        Assert.Equal(last, steps[^1]);
        Assert.DoesNotContain("flow.run", steps);
        Assert.Equal(!beforeTheTap, steps.Contains("give"));
    }

    [Fact]
    public void AFreshGiftRecordKeepsItsOwnBlockingFlagApartFromTheBaseOne()
    {
        // DefaultGiftRewardData has a BlockOtherViews of its own beside the one in
        // DefaultRewardData, so the static type of the reference decides which is read or written.
        // Here the gift's starts true and the base one false.
        var gift = new DefaultGiftRewardData();
        Assert.Equal(
            (GiftRewardTier.Bronze, true, true, false, (string?)null),
            (gift.RewardTier, gift.TapToOpen, gift.BlockOtherViews, gift.CanDoubledUp, gift.RewardText)
        );
        Assert.False(((DefaultRewardData)gift).BlockOtherViews);
        ((DefaultRewardData)gift).BlockOtherViews = true;
        // The two flags are set to opposite values, so reading true through the base type proves
        // that the second write did not reach it.
        gift.BlockOtherViews = false;
        Assert.True(((DefaultRewardData)gift).BlockOtherViews);
    }

    /// <summary>
    /// Gold maps to "Golden", not to the name of its enum value, and a value outside the enum, such
    /// as 9, falls back to "Regular" instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(GiftRewardTier.Silver, "Silver")]
    [InlineData(GiftRewardTier.Gold, "Golden")]
    [InlineData(GiftRewardTier.Bronze, "Bronze")]
    [InlineData(GiftRewardTier.Diamond, "Diamond")]
    [InlineData((GiftRewardTier)9, "Regular")]
    public void EachTierWearsItsSkin(GiftRewardTier tier, string skin) =>
        Assert.Equal(skin, GiftTierLook.GetSkinForGiftTier(tier));

    [Fact]
    public void AFlowWithoutAnInventoryTransactionSaysSoInPlaceOfFailingLater()
    {
        var factory = new DefaultGiftRewardFlowFactory(Fake<IRewardsFactory>.Of());
        var flow = factory.CreateRewardFlow(new DefaultGiftRewardData());
        // Creating the flow succeeds without a transaction; the error comes once it is run.
        // MoveNext is needed because an iterator's body does not start until its first step.
        var error = Assert.Throws<InvalidOperationException>(() => flow.Run().MoveNext());
        Assert.Contains("no transaction", error.Message);
        // The factory accepts the base record type at compile time but needs the gift record, so a
        // plain DefaultRewardData fails on the cast.
        Assert.Throws<InvalidCastException>(() => factory.CreateRewardFlow(new DefaultRewardData()));
    }

    /// <summary>
    /// The fiber goes in the manual bucket so that the test decides when it advances and can stop
    /// it at the prompt.
    /// </summary>
    private static Fiber Start(IEnumerator routine)
    {
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(routine);
        return fiber;
    }

    private static void Step(Fiber fiber, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            fiber.Step();
            FiberCtrl.ForceUpdate();
        }
    }

    /// <summary>
    /// As an iterator, this adds its step when the returned routine is first advanced, not when it
    /// is created. A routine that the controller creates but does not run therefore leaves no trace
    /// in the list.
    /// </summary>
    private static IEnumerator Log(List<string> steps, string step)
    {
        steps.Add(step);
        yield break;
    }

    private sealed class FakeViewFactory(IRewardView view) : IViewFactory
    {
        public IRewardView CreateRewardView() => view;

        public IRewardGridView CreateRewardGridView() => throw new InvalidOperationException("no grid here");
    }

    private sealed class FakeRewardView(List<string> steps) : IRewardView
    {
        public bool IsClosing { get; private set; }

        /// <summary>
        /// Settable from the test, to act as a change of screen that lets the view go without Close
        /// being called.
        /// </summary>
        public bool IsReleased { get; set; }

        public event Action Clicked = () => { };

        public void Tap() => Clicked();

        public void HideTapToContinue() => steps.Add("view.hideTap");

        public void OnTap() { }

        public IEnumerator Initialize() => Log(steps, "view.init");

        public IEnumerator Close()
        {
            steps.Add("view.close");
            IsClosing = true;
            yield break;
        }

        public IEnumerator ShowTapToContinue() => Log(steps, "view.showTap");

        public IEnumerator SetupVisualGift(CommonGift visualGift) => Log(steps, "view.setup");

        public IEnumerator RewardsWithoutTap() => Log(steps, "view.withoutTap");
    }

    private sealed class FakeGift(List<string> steps, bool tap) : CommonGift
    {
        public bool UseTapToContinue => tap;

        public SceneObject Create() => throw new InvalidOperationException();

        public void Initialize() { }

        public IEnumerator Appear() => Log(steps, "gift.appear");

        public IEnumerator Disappear() => Log(steps, "gift.disappear");

        public Action Opened { get; init; } = () => { };

        /// <summary>
        /// Not an iterator itself, so Opened runs as soon as Animate is called, before "gift.open"
        /// is logged. A release made there is already in force while the opening routine runs.
        /// </summary>
        public IEnumerator Animate()
        {
            Opened();
            return Log(steps, "gift.open");
        }
    }

    private sealed class FakeResolver(List<string> steps) : IRewardTypeResolver
    {
        public event Action RewardsGiven = () => { };

        public void Initialize() => steps.Add("resolver.init");

        /// <summary>
        /// The step is logged before the event is raised, so a listener would already find "give"
        /// in the list.
        /// </summary>
        public void GiveRewards()
        {
            steps.Add("give");
            RewardsGiven();
        }

        public IEnumerator AnimateRewards() => Log(steps, "resolver.animate");

        public void Exit() => steps.Add("resolver.exit");
    }

    private sealed class FakeFlow(List<string> steps) : IRewardFlow
    {
        public IEnumerator Run() => Log(steps, "flow.run");

        public void OnExit() { }
    }
}
