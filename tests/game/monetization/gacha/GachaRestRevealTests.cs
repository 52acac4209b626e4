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
    private bool revealClosed;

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
            revealClosed = frame >= 10;
            rest.Step();
            stack.Step();
            GachaRig.Frames(1);
        }
        Assert.True(rest.IsTerminated);
        Assert.Equal(["reveal", "first"], ran);
        Assert.False(rig.Items.HasShowsAtRest);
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
            var revealView = Fake<IGachaRevealView>.Of();
            var assets = Fake<IGachaSystemAssetFactory>.Of(
                new()
                {
                    ["CreateAndShowGachaRevealView"] = args =>
                    {
                        test.ran.Add("reveal");
                        if (args is [IViewPresenter shownWith])
                            shownWith.ShowViewInstance(revealView);
                        return revealView;
                    },
                    ["WasReleased"] = _ => test.revealClosed,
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
