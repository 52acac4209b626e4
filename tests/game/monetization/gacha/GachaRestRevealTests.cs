using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.VisualTransactions;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>
/// A store pull settled away from the lucky tree's views is revealed at the garden's rest as one of the rest's views,
/// or at once when the garden rests without one.
/// </summary>
public sealed class GachaRestRevealTests : FreshStaticState, IConfigPropertyGetter<PlacementConfigData>
{
    private readonly PlacementConfigData mapIdle = new() { ViewLimit = 2 };
    private readonly FlowStack stack = new();
    private readonly List<string> ran = [];
    private readonly List<Showing> reveals = [];

    /// <summary>
    /// With a limit of two views, the reveal shown by the unskippable runnable is one of them: one favour after it has
    /// its turn, not two. Shown past the rest's mediator, it was not counted, and a busy rest showed three views.
    /// </summary>
    [Fact]
    public void TheRevealAtTheRestCountsTowardsTheRestsViewLimit()
    {
        var rig = new GachaRig();
        var flows = new GachaFlowController(new FakeGachaLogger());
        flows.RegisterFlow(GachaSystemViewEnum.RevealView, new OpenGachaRevealFlow(stack, new RevealOnly(rig, this)));
        rig.Presentation = new GachaRewardPresentation(
            flows,
            Fake<IRewardFlowFactory>.Of(),
            Fake<IInventoryTransactionFactory>.Of(),
            Fake<ISupportedGameItems>.Of(),
            (_, _) => null,
            () => []
        );
        var registry = new PlacementRunnableRegistry(this, new PlacementEnumerator(), Fake<IAnalytics>.Of());
        var runner = new PlacementRunner(
            registry,
            new PlacementViewMediatorRepository(Fake<IViewPresenter>.Of()),
            this,
            Fake<IAnalytics>.Of()
        );
        mapIdle.UnskippableRunnables.Add(Entry(GachaSystemRestRevealsPlacementRunnable.RunnableId));
        registry.RegisterRunnable(new GachaSystemRestRevealsPlacementRunnable(rig.Items));
        foreach (var favour in new[] { "first", "second" })
        {
            mapIdle.SkippableRunnables.Add(Entry(favour));
            registry.RegisterRunnable(new OneView(favour, ran));
        }

        // Settled as the game starts, away from the tree's views: given at once, shown at the rest.
        rig.Transactions.OnIAPGachaPurchased();
        GachaRig.Frames();
        Assert.Equal(5, rig.Received.Count);

        var rest = new Fiber(runner.Run(PlacementIdentifier.MapIdle, new()), FiberBucket.Manual);
        for (var frame = 0; frame < 20; frame++)
        {
            if (frame == 10)
                reveals.ForEach(reveal => reveal.Closed = true);
            rest.Step();
            stack.Step();
            GachaRig.Frames(1);
        }
        Assert.True(rest.IsTerminated);
        Assert.Equal(["reveal", "first"], ran);
        Assert.False(rig.Items.HasShowsAtRest);
    }

    /// <summary>
    /// A store pull that settles while the rest's reveal of another is open waits for it and is revealed after it, in
    /// the same rest. Taken as one shown now, over the open reveal, its reveal found that one on the stack in its
    /// place, and its cards were never shown.
    /// </summary>
    [Fact]
    public void AStorePullSettledUnderTheRestsRevealIsRevealedAfterIt()
    {
        var rig = RigWithReveals();
        rig.Transactions.OnIAPGachaPurchased();
        GachaRig.Frames();
        var rest = AtTheRest(rig);
        Steps(rest, 5);
        Assert.Single(reveals);

        rig.Transactions.OnIAPGachaPurchased();
        Steps(rest, 5);
        Assert.Equal(10, rig.Received.Count);
        Assert.Single(reveals);
        reveals[0].Closed = true;
        Steps(rest, 5);
        Assert.Equal(2, reveals.Count);
        reveals[1].Closed = true;
        Steps(rest, 5);
        Assert.True(rest.IsTerminated);
        Assert.Empty(rig.Owed.Reveals);
    }

    /// <summary>
    /// The player opens a view of their own in the frames before a reveal of the rest: while a store pull is still
    /// being handed out as the rest reaches it, or as the reveal before it plays its way out. The reveal does not open
    /// over that view: the rest gives it up, owed still, and the next rest shows it. It drew over the player's view.
    /// Left alone, the garden rests again once the closing view has gone, and the same rest shows it.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void ARevealOfTheRestNeverOpensOverAViewThePlayerOpenedBeforeIt(bool stillHandedOut, bool playerOpens)
    {
        var rig = RigWithReveals();
        var (playersView, closing) = (false, false);
        var watch = new RestWatch(() => !playersView, () => closing);
        if (stillHandedOut)
            rig.Shop.IsPurchasing = true;
        else
        {
            rig.Transactions.OnIAPGachaPurchased();
            GachaRig.Frames(8);
        }
        rig.Transactions.OnIAPGachaPurchased();
        GachaRig.Frames(stillHandedOut ? 8 : 0);
        var rest = AtTheRest(rig, watch);
        Steps(rest, 5);
        Assert.Equal(stillHandedOut ? 0 : 1, reveals.Count);

        if (!stillHandedOut)
            (reveals[0].Closed, closing) = (true, true);
        Steps(rest, 3);
        (playersView, closing) = (playerOpens, false);
        rig.Shop.IsPurchasing = false;
        Steps(rest, 8);
        var shownBefore = stillHandedOut ? 0 : 1;
        Assert.Equal(shownBefore + (playerOpens ? 0 : 1), reveals.Count);
        if (!playerOpens)
            return;
        Assert.True(rest.IsTerminated);
        Assert.Single(rig.Owed.Reveals);

        playersView = false;
        var next = AtTheRest(rig, watch);
        Steps(next, 5);
        Assert.Equal(shownBefore + 1, reveals.Count);
        reveals[^1].Closed = true;
        Steps(next, 5);
        Assert.True(next.IsTerminated);
        Assert.Empty(rig.Owed.Reveals);
    }

    /// <summary>
    /// A rest that waits for a store pull still being handed out, under a view that plays its way out and never gets
    /// out of the way: the rest gives the showing up once it has waited as long as for a view of its own, owed still,
    /// where it waited for ever and held the garden's rest with it.
    /// </summary>
    [Fact]
    public void ARestWaitingForAHandOutUnderAViewThatNeverEndsClosingGivesItsShowingUp()
    {
        var rig = RigWithReveals();
        rig.Shop.IsPurchasing = true;
        rig.Transactions.OnIAPGachaPurchased();
        GachaRig.Frames(8);
        var rest = AtTheRest(rig, new RestWatch(() => false, () => true));
        Steps(rest, PlacementSplit.SettleFrames + 5);
        Assert.True(rest.IsTerminated);

        rig.Shop.IsPurchasing = false;
        GachaRig.Frames(8);
        Assert.Empty(reveals);
        Assert.Single(rig.Owed.Reveals);
    }

    /// <summary>
    /// A reveal at the rest that a change of the full screen lets go, unseen, opens nothing after it over the new
    /// screen and stays owed with those after it: the garden's next rest shows them all, each once closed.
    /// </summary>
    [Fact]
    public void ARevealAtTheRestReleasedByAChangeOfScreenStaysOwedAndOpensNothingOverTheNewScreen()
    {
        var rig = RigWithReveals();
        rig.Transactions.OnIAPGachaPurchased();
        rig.Transactions.OnIAPGachaPurchased();
        GachaRig.Frames(8);
        Assert.Equal(2, rig.Owed.Reveals.Count);
        var rest = AtTheRest(rig);
        Steps(rest, 5);
        reveals[0].Released = true;
        Steps(rest, 5);
        Assert.True(rest.IsTerminated);
        Assert.Single(reveals);
        Assert.Equal(2, rig.Owed.Reveals.Count);

        var next = AtTheRest(rig);
        for (var shown = 1; shown <= 2; shown++)
        {
            Steps(next, 5);
            Assert.Equal(1 + shown, reveals.Count);
            reveals[^1].Closed = true;
        }
        Steps(next, 5);
        Assert.True(next.IsTerminated);
        Assert.Empty(rig.Owed.Reveals);
        Assert.Equal(10, rig.Received.Count);
    }

    /// <summary>
    /// Once the rest's reveal has closed, only the pet's view after it is still owed: killed while that shows, the
    /// next start shows the pet alone, not the cards the player has seen. It was forgotten only after the pet's view.
    /// </summary>
    [Fact]
    public void OnceTheRevealHasClosedOnlyThePrizesAfterItStayOwed()
    {
        var petClosed = false;
        IEnumerator PetView()
        {
            while (!petClosed)
                yield return null;
        }
        var rig = RigWithReveals(showPrize: _ => PetView(), pets: ["Duckling"]);
        var pet = new GameItem { ItemId = "Duckling", Amount = 1 };
        rig.Owed.AddReveal(
            new GachaOwedReveal
            {
                Id = "r1",
                InstanceId = rig.Data.FeatureInstanceId,
                Items = [GachaRevealCardsTests.Card("s1c1"), pet],
                Added = ["s1c1"],
            }
        );
        var rest = AtTheRest(rig);
        Steps(rest, 5);
        Assert.Single(reveals);
        Assert.Equal(2, rig.Owed.Reveals.Single().Items.Count);

        reveals[0].Closed = true;
        Steps(rest, 5);
        Assert.False(rest.IsTerminated);
        Assert.Equal(["Duckling"], rig.Owed.Reveals.Single().Items.Select(item => item.ItemId));
        Assert.Empty(rig.Owed.Reveals.Single().Added);

        petClosed = true;
        Steps(rest, 5);
        Assert.True(rest.IsTerminated);
        Assert.Empty(rig.Owed.Reveals);
        Assert.Single(reveals);
    }

    private GachaRig RigWithReveals(
        Func<string, IEnumerator?>? showPrize = null,
        IReadOnlyCollection<string>? pets = null
    )
    {
        var rig = new GachaRig();
        var flows = new GachaFlowController(new FakeGachaLogger());
        flows.RegisterFlow(GachaSystemViewEnum.RevealView, new OpenGachaRevealFlow(stack, new RevealOnly(rig, this)));
        rig.Presentation = new GachaRewardPresentation(
            flows,
            Fake<IRewardFlowFactory>.Of(),
            Fake<IInventoryTransactionFactory>.Of(),
            Fake<ISupportedGameItems>.Of(),
            (prize, _) => showPrize?.Invoke(prize),
            () => pets ?? []
        );
        return rig;
    }

    private static Fiber AtTheRest(GachaRig rig, RestWatch? watch = null) =>
        new(
            new GachaSystemRestRevealsPlacementRunnable(rig.Items, watch).Run(Fake<IPlacementViewMediator>.Of()),
            FiberBucket.Manual
        );

    private void Steps(Fiber rest, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            rest.Step();
            stack.Step();
            GachaRig.Frames(1);
        }
    }

    /// <summary>One reveal view shown: closed by the player, or released by a change of the full screen.</summary>
    private sealed class Showing
    {
        public IGachaRevealView View { get; set; } = null!;
        public bool Closed { get; set; }
        public bool Released { get; set; }
    }

    /// <summary>A favour of the rest that shows one view through the rest's mediator.</summary>
    private sealed record OneView(string ID, List<string> Ran) : IPlacementRunnableNoBreak
    {
        public IEnumerator Run(IPlacementViewMediator mediator)
        {
            Ran.Add(ID);
            mediator.ShowViewInstance(Fake<IUIView>.Of());
            yield break;
        }
    }

    /// <summary>Makes the real reveal's controller, over a bundle whose view shows through the presenter it is given.</summary>
    private sealed class RevealOnly(GachaRig rig, GachaRestRevealTests test) : IViewControllersFactory
    {
        public IViewController? CreateViewControllerForView(GachaSystemViewEnum view) => Make(null);

        public IViewController? CreateViewControllerForView(GachaSystemViewEnum view, IViewPresenter viewPresenter) =>
            Make(viewPresenter);

        private GachaRevealViewController Make(IViewPresenter? presenter)
        {
            var showing = new Showing();
            showing.View = Fake<IGachaRevealView>.Of(new() { ["ClosingResult"] = _ => showing.Closed ? 0 : null });
            var assets = Fake<IGachaSystemAssetFactory>.Of(
                new()
                {
                    ["CreateAndShowGachaRevealView"] = args =>
                    {
                        test.ran.Add("reveal");
                        test.reveals.Add(showing);
                        if (args is [IViewPresenter shownWith])
                            shownWith.ShowViewInstance(showing.View);
                        return showing.View;
                    },
                    ["WasReleased"] = _ => showing.Released,
                }
            );
            return new GachaRevealViewController(assets, rig.Data, rig.Logger, () => null, presenter);
        }
    }

    private static PlacementConfigData.PlacementRunnableData Entry(string id) =>
        new()
        {
            ID = id,
            Enabled = true,
            Category = PlacementCategory.Default,
        };

    PlacementConfigData? IConfigPropertyGetter<PlacementConfigData>.Get(string name) =>
        name == PlacementIdentifier.MapIdle.ID ? mapIdle : null;
}
