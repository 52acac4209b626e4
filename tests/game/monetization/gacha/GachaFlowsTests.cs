/*
 * Runs the gacha's views as flows on a hand-stepped stack, and checks how deliveries are presented
 * and which cards the reveal calls new. Rig is its own factory of view controllers: the flows it
 * registers ask it for a controller, it hands out a ScriptedController, and that one stays open
 * until the test sets Open to false. Since the stack moves when Steps is called, a test opens a
 * flow, steps, looks at the recorded lists, closes the controllers and steps again to see what
 * completed. GachaRevealCardsTests needs no stack and calls the reveal's controller directly.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.VisualTransactions;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>The gacha's views as flows of the game's flow stack: one per kind at a time, each completing once.</summary>
public sealed class GachaFlowsTests : FreshStaticState
{
    /// <summary>A view that stays open until the test closes it; a failed one could not be made.</summary>
    private sealed class ScriptedController(List<object[]> shown, bool fails) : GachaViewController
    {
        /// <summary>
        /// Read once per step of ShowView, so clearing it takes effect when the stack is next
        /// stepped.
        /// </summary>
        public bool Open { get; set; } = true;

        /// <summary>
        /// An iterator, so nothing is recorded until its first step. The arguments are noted even
        /// when it fails; a failing view sets Failed and ends on that step without waiting for
        /// Open.
        /// </summary>
        public override IEnumerator ShowView(object[] args)
        {
            shown.Add(args);
            Failed = fails;
            while (Open && !fails)
                yield return null;
        }
    }

    private sealed class Rig : IViewControllersFactory
    {
        public readonly FlowStack Stack = new();
        public readonly GachaFlowController Flows = new(new FakeGachaLogger());
        public readonly List<object[]> Shown = [];
        public readonly List<ScriptedController> Controllers = [];
        public readonly List<GachaSystemViewEnum> Completed = [];
        public readonly List<IViewPresenter?> Presenters = [];
        /// <summary>
        /// Read when a controller is made, not in the constructor, so setting it in an object
        /// initializer is early enough for each flow run afterwards.
        /// </summary>
        public bool Fails;

        public Rig()
        {
            Flows.RegisterFlow(GachaSystemViewEnum.MainView, new OpenGachaMainFlow(Stack, this));
            Flows.RegisterFlow(GachaSystemViewEnum.SetView, new OpenGachaSetFlow(Stack, this));
            Flows.RegisterFlow(GachaSystemViewEnum.RevealView, new OpenGachaRevealFlow(Stack, this));
            Flows.RegisterFlow(GachaSystemViewEnum.IntroView, new OpenGachaIntroFlow(Stack, this));
            Flows.FlowCompleted += Completed.Add;
        }

        public IViewController? CreateViewControllerForView(GachaSystemViewEnum view)
        {
            // Null is recorded so that this list keeps one entry per controller, in step with
            // Controllers, and shows which overload a flow called.
            Presenters.Add(null);
            return Made();
        }

        public IViewController? CreateViewControllerForView(GachaSystemViewEnum view, IViewPresenter viewPresenter)
        {
            Presenters.Add(viewPresenter);
            return Made();
        }

        private ScriptedController Made()
        {
            var controller = new ScriptedController(Shown, Fails);
            Controllers.Add(controller);
            return controller;
        }

        public void Steps(int count = 3)
        {
            // The stack is advanced several times because opening or ending a flow may need more
            // than one step before its effect can be seen.
            for (var i = 0; i < count; i++)
                Stack.Step();
        }
    }

    [Fact]
    public void ASecondRunOfAnOpenKindPushesNothingAndTheFirstCompletionReleasesEveryWaiter()
    {
        var rig = new Rig();
        var waiters = new GachaRewardPresentation(
            rig.Flows,
            Fake<IRewardFlowFactory>.Of(),
            Fake<IInventoryTransactionFactory>.Of(),
            Fake<ISupportedGameItems>.Of(),
            (_, _) => null,
            () => []
        );
        // Both deliveries are for the reveal view, with different cards, so that the test can tell
        // whose arguments reached it.
        var first = waiters.Present([GachaRevealCardsTests.Card("card_a")], ["card_a"], []);
        var second = waiters.Present([GachaRevealCardsTests.Card("card_b")], [], ["card_b"]);
        first.MoveNext();
        second.MoveNext();
        rig.Steps();

        // The second delivery joins the flow that is already running: one flow, one showing, and
        // its card is card_a. Card_b is never passed to a view.
        Assert.Single(rig.Stack.TraverseStack());
        Assert.Single(rig.Shown);
        Assert.Equal("card_a", ((List<GameItem>)rig.Shown[0][0]).Single().ItemId);
        Assert.True(rig.Flows.IsRunning(GachaSystemViewEnum.RevealView));

        rig.Controllers[0].Open = false;
        rig.Steps();

        // One completion ends both enumerators. If the second waited for a completion of its own,
        // it would hang here, as no other flow is coming.
        Assert.Equal([GachaSystemViewEnum.RevealView], rig.Completed);
        Assert.Empty(rig.Stack.TraverseStack());
        Assert.False(first.MoveNext());
        Assert.False(second.MoveNext());
    }

    [Fact]
    public void ADeliveryShowsItsItemsThenItsCardsThenEachPetAndOutfit()
    {
        var rig = new Rig();
        var shown = new List<string>();
        // Fakes take their behaviour by method name; this one notes that the item flow was asked
        // for and whether it blocks other views, then returns a flow that ends at once.
        var flows = Fake<IRewardFlowFactory>.Of(
            new()
            {
                ["CreateRewardFlow"] = args =>
                {
                    var data = (DefaultRewardData)args[0]!;
                    shown.Add($"items {data.BlockOtherViews}");
                    return new RecordedFlow();
                },
            }
        );
        var added = new List<List<ItemAmount>>();
        var transaction = Fake<IInventoryItemTransaction>.Of(
            new()
            {
                ["Add"] = args =>
                {
                    // Keeps the amounts when Add is called with a list of them and passes over
                    // other arguments, so the test can check that just the coins went into the
                    // transaction.
                    if (args[0] is List<ItemAmount> amounts)
                        added.Add(amounts);
                    return null;
                },
            }
        );
        var presentation = new GachaRewardPresentation(
            rig.Flows,
            flows,
            Fake<IInventoryTransactionFactory>.Of(new() { ["CreateTransaction"] = _ => transaction }),
            Fake<ISupportedGameItems>.Of(
                new()
                {
                    ["IsItemSupported"] = args =>
                        ((GameItem)args[0]!).ItemId.StartsWith("Wardrobe.", StringComparison.Ordinal),
                }
            ),
            (prize, _) =>
            {
                // Returning null means there is nothing to wait for, so the presentation moves on
                // to the next prize at once.
                shown.Add(prize);
                return null;
            },
            () => ["Duckling"]
        );
        // The outfit stands before the pet and the cards come last, yet the expected order is
        // coins, cards, pet, outfit: the order shown comes from the presentation, not from this
        // list.
        List<GameItem> items =
        [
            new()
            {
                ItemType = GameItem.InventoryType,
                ItemId = "Coin",
                Amount = 500,
            },
            new() { ItemId = "Wardrobe.Juniper.Plaid", Amount = 1 },
            new() { ItemId = "Duckling", Amount = 1 },
            GachaRevealCardsTests.Card("card_a"),
        ];

        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(presentation.Present(items, ["card_a"], []));
        fiber.Step();
        rig.Steps();

        // With the reveal still open neither prize has been shown, so the presentation waits for
        // the cards to close before it goes on.
        Assert.Equal(["items True"], shown);
        Assert.Equal("Coin", added.Single().Single().ItemId);
        Assert.Equal(500, added.Single().Single().Amount);
        // The reveal is given the cards alone.
        Assert.Equal("card_a", ((List<GameItem>)rig.Shown.Single()[0]).Single().ItemId);
        rig.Controllers[0].Open = false;
        rig.Steps();
        fiber.Step();
        Assert.True(fiber.IsTerminated);
        Assert.Equal(["items True", "Duckling", "Wardrobe.Juniper.Plaid"], shown);
    }

    private sealed class RecordedFlow : IRewardFlow
    {
        /// <summary>
        /// The yield break makes this an iterator that ends on its first step; without it the
        /// method would have to return an enumerator itself.
        /// </summary>
        public IEnumerator Run()
        {
            yield break;
        }

        public void OnExit() { }
    }

    /// <summary>
    /// A delivery shows at once only in the views where pulls are made and rewards claimed: under the intro, which the
    /// garden's rest shows, a store pull that settles waits its turn rather than cover it.
    /// </summary>
    [Fact]
    public void ADeliveryShowsAtOnceOnlyWherePullsAndClaimsAreMade()
    {
        var rig = new Rig();
        // The rig registers four kinds and leaves out the end view, so the test adds it before
        // running it.
        rig.Flows.RegisterFlow(GachaSystemViewEnum.EndView, new OpenGachaEndFlow(rig.Stack, rig));
        var presentation = new GachaRewardPresentation(
            rig.Flows,
            Fake<IRewardFlowFactory>.Of(),
            Fake<IInventoryTransactionFactory>.Of(),
            Fake<ISupportedGameItems>.Of(),
            (_, _) => null,
            () => []
        );
        var shownNow = new List<bool>();
        // The main view opens while the intro is still up, so the second answer shows that an open
        // intro does not hold deliveries back once the main view runs.
        foreach (var view in new[] { GachaSystemViewEnum.IntroView, GachaSystemViewEnum.MainView })
        {
            rig.Flows.RunFlow(view, []);
            rig.Steps();
            shownNow.Add(presentation.ShowsNow);
        }
        // All views are closed before the end view is run; otherwise the main view, still open,
        // could be what makes the last answer true.
        foreach (var controller in rig.Controllers)
            controller.Open = false;
        rig.Steps();
        rig.Flows.RunFlow(GachaSystemViewEnum.EndView, []);
        rig.Steps();
        shownNow.Add(presentation.ShowsNow);
        Assert.Equal([false, true, true], shownNow);
    }

    [Fact]
    public void AViewThatCannotBeMadeEndsItsFlowWithoutCompletingIt()
    {
        var rig = new Rig { Fails = true };
        rig.Flows.RunFlow(GachaSystemViewEnum.MainView, []);
        rig.Steps();

        // The two checks belong together: listeners hear of no completion, yet the kind no longer
        // counts as running.
        Assert.Empty(rig.Completed);
        Assert.False(rig.Flows.IsRunning(GachaSystemViewEnum.MainView));
    }

    [Fact]
    public void ArgumentsReachTheirControllers()
    {
        var rig = new Rig();
        var mediator = Fake<IViewPresenter>.Of([]);
        rig.Flows.RunFlow(GachaSystemViewEnum.SetView, ["Critters"]);
        rig.Flows.RunFlow(GachaSystemViewEnum.IntroView, [3, mediator]);
        rig.Flows.RunFlow(GachaSystemViewEnum.MainView, []);
        rig.Steps();

        Assert.Equal(["Critters"], rig.Shown[0]);
        // The list follows the order in which the controllers were made. The intro's second
        // argument is handed to the factory as the presenter, while the set and main views use the
        // overload without one.
        Assert.Equal([null, mediator, null], rig.Presenters);
        // Flows of different kinds may be open together; the limit of one applies within a kind.
        Assert.Equal(3, rig.Stack.TraverseStack().Count());
        foreach (var controller in rig.Controllers)
            controller.Open = false;
        rig.Steps();
        // Sorted by enum value before comparing, so the test checks that each completed once and
        // leaves the order of completion open.
        Assert.Equal(
            [GachaSystemViewEnum.MainView, GachaSystemViewEnum.SetView, GachaSystemViewEnum.IntroView],
            rig.Completed.Order()
        );
    }
}

/// <summary>Which of a pull's cards the reveal shows as new, and which as duplicates.</summary>
public sealed class GachaRevealCardsTests : FreshStaticState
{
    [Fact]
    public void TheFirstOfACardThatTheDeliveryAddedIsNewAndEveryOtherIsADuplicate()
    {
        var rig = new GachaRig();
        var controller = new GachaRevealViewController(
            Fake<IGachaSystemAssetFactory>.Of([]),
            rig.Data,
            rig.Logger,
            () => null
        );
        // Works as a tally that the reveal uses up. The first s1c1 is found and taken off, so the
        // second is not found and counts as a duplicate; s1c2 was never on it; s2c9 is found.
        var added = new List<string> { "s1c1", "s2c9" };
        List<GameItem> items =
        [
            Card("s1c1"),
            Card("s1c1"),
            Card("s1c2"),
            Card("unknown"),
            Card("s2c9"),
            new GameItem
            {
                ItemType = GameItem.InventoryType,
                ItemId = "Coin",
                Amount = 5,
            },
        ];

        var cards = controller.ReadArguments([items, added, new List<string> { "s1c2" }]);

        // Four of the six items remain: the coins are not a card and are left out, and the unknown
        // id is left out with an error logged. CardInInventory is false for a new card and true
        // for a duplicate.
        Assert.Equal(["S1C1", "S1C1", "S1C2", "S2C9"], cards.Select(card => card.DisplayName));
        Assert.Equal([false, true, true, false], cards.Select(card => card.CardInInventory));
        Assert.Equal(CardRarityEnum.SuperRare, cards[3].Rarity);
        // The delivery's own list: what the reveal showed as new is taken off it.
        Assert.Empty(added);
        Assert.Contains(rig.Logger.Errors, error => error.Contains("unknown"));
    }

    /// <summary>
    /// The item type, taken from the enum's description, is what marks the item as a card; with
    /// another type, as on the coins above, the reveal would leave it out. The flow tests build
    /// their cards with this too.
    /// </summary>
    public static GameItem Card(string id) =>
        new()
        {
            ItemType = GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString(),
            ItemId = id,
            Amount = 1,
        };
}
