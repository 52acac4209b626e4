using System.Text.RegularExpressions;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.FeatureManager;
using CorvaneModules.LevelCalendar;
using CorvaneModules.Localization;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Calendar;

/// <summary>
/// A day's special prize and season points are bought once, whatever comes between the purchase and the player's
/// tap on the gift: a gift released by a change of screen or left by a kill waits for the next visit, which gives
/// its items but buys nothing again.
/// </summary>
public sealed class LevelCalendarGiftTests : FreshStaticState
{
    [Theory]
    // The player taps the gift on the first visit.
    [InlineData("tap")]
    // A change of screen releases the gift before its tap; the next visit in the same game hands it out.
    [InlineData("release")]
    // The game is killed before the tap, after the purchase completed; the restarted game hands it out.
    [InlineData("kill")]
    // Killed before the purchase completed (the shop busy): the restarted game buys it.
    [InlineData("kill-while-busy")]
    // The tap comes while the shop is busy, and the game is killed before the day's purchase came round: the day is
    // given, and the restarted game's rest buys what it owes.
    [InlineData("tap-then-kill-while-busy")]
    // The tap comes while the shop is busy; a rest before the shop is free buys nothing more.
    [InlineData("tap-while-busy")]
    // As above, then the next start merges the copy on the service, sent while the day still owed its items.
    [InlineData("tap-while-busy-then-merge")]
    // Killed while the day owed its items, the calendar's time ran out: the rest that ends it buys them first.
    [InlineData("tap-then-kill-while-busy-then-end")]
    // Killed before the visit that would show the opened day's gift, its calendar's time ran out meanwhile: the rest
    // that ends it buys the gift's special prize and season points, as no visit ever will.
    [InlineData("kill-before-visit-then-end")]
    // The purchase fails: nothing is recorded as bought, and the next visit buys.
    [InlineData("purchase-fails")]
    // The gift waits for the busy shop when the period's next calendar starts, its first day open: each buys its own.
    [InlineData("next-calendar")]
    // A save from before the records of bought and owed days: its waiting gift buys as it always did.
    [InlineData("old-save")]
    public void ADaysGameItemsAreBoughtOnceWhateverComesBeforeTheTap(string between)
    {
        var rig = new LevelCalendarTests.Rig(new DateTime(2027, 2, 1), 1);
        var day = rig.Calendar.GetDays()[0].DayRewards;
        day.SpecialItemId = "golden-arbour";
        day.Rewards.Add(new(LevelCalendarItemsHandler.SeasonPassPointsId, 5));
        rig.Calendar.SetNextAvailableDayToCompleted();
        var bought = new List<string>();
        var fails = between == "purchase-fails" ? 1 : 0;
        // A shop that is busy with another purchase never gets to the day's one before the kill.
        var busy = between.Contains("busy", StringComparison.Ordinal) || between == "next-calendar";
        IShop Shop(Func<bool> purchasing) =>
            Fake<IShop>.Of(
                new()
                {
                    ["IsPurchasing"] = _ => purchasing(),
                    ["Purchase"] = args =>
                    {
                        var request = (PurchaseDTO)args[0]!;
                        var succeeded = fails-- <= 0;
                        if (succeeded)
                            bought.Add(
                                $"{args[1]}: {string.Join(", ", request.gameItems.Select(item => $"{item.Amount} {item.ItemId}"))}"
                            );
                        ((Action<bool>)args[2]!)(succeeded);
                        return null;
                    },
                }
            );
        var items = new LevelCalendarItemsHandler(Shop(() => busy));
        void Kill()
        {
            // A new game: the progress as last saved, a shop no longer busy, a handler with nothing pending, and the
            // garden's rest, which runs the calendar's step first. The killed game's purchase never gets its turn.
            rig.Data = JsonSerializer.Decode<LevelCalendarInstanceCustomData>(rig.Saved)!;
            rig.Calendar.CheckForAvailableRewards();
            items = new LevelCalendarItemsHandler(Shop(() => false));
            Rest(rig, items);
        }

        switch (between)
        {
            case "old-save":
                // Written before the lists existed: no keys for them at all.
                var saved = Regex.Replace(JsonSerializer.Encode(rig.Data), ",?\"lci[bo]\":\\[\\]", "");
                Assert.DoesNotContain("lci", saved);
                rig.Data = JsonSerializer.Decode<LevelCalendarInstanceCustomData>(saved)!;
                break;
            case "tap-then-kill-while-busy" or "tap-then-kill-while-busy-then-end":
                Visit(rig, items, tap: true);
                Run();
                Assert.Equal([0], JsonSerializer.Decode<LevelCalendarInstanceCustomData>(rig.Saved)!.ItemsOwedIndexes);
                rig.EndsAtNextActivation = between.EndsWith("end", StringComparison.Ordinal);
                Kill();
                break;
            case "kill-before-visit-then-end":
                rig.EndsAtNextActivation = true;
                Kill();
                break;
            case "tap-while-busy" or "tap-while-busy-then-merge":
                Visit(rig, items, tap: true);
                Run();
                Rest(rig, items);
                var sent = rig.Saved;
                busy = false;
                Run();
                Rest(rig, items);
                if (between.EndsWith("merge", StringComparison.Ordinal))
                {
                    var merged = new LevelCalendarInstanceCustomData();
                    new LevelCalendarFeatureHandler(
                        Fake<IUserSettings>.Of(),
                        Fake<IFeatureManager>.Of()
                    ).MergeFeatureInstanceStates(
                        merged,
                        rig.Data,
                        JsonSerializer.Decode<LevelCalendarInstanceCustomData>(sent)!
                    );
                    rig.Data = merged;
                    Rest(rig, items);
                }
                break;
            case "next-calendar":
                Visit(rig, items, tap: false);
                Run();
                rig.InstanceId = "valentines-2028";
                rig.Data = new() { PeriodInfoShownOnce = true };
                rig.Calendar.SetNextAvailableDayToCompleted();
                busy = false;
                break;
            default:
                Visit(rig, items, tap: between == "tap");
                Run();
                if (between is "kill" or "kill-while-busy")
                    Kill();
                break;
        }
        if (rig.Calendar.IsRewardAvailableOnDay(0))
        {
            Assert.NotEqual("tap", between);
            Visit(rig, items, tap: true);
        }
        Run();

        Assert.Equal(
            Enumerable.Repeat(
                "Valentines_1: 1 golden-arbour, 5 season-pass-points",
                between == "next-calendar" ? 2 : 1
            ),
            bought
        );
        if (rig.Ended)
            return;
        // Given, the day leaves the waiting gifts and owes nothing, and stays recorded as bought; saved.
        var stored = JsonSerializer.Decode<LevelCalendarInstanceCustomData>(rig.Saved)!;
        Assert.Equal(
            ("", "", "0"),
            (
                string.Join(",", stored.RewardsToGiveIndexes),
                string.Join(",", stored.ItemsOwedIndexes),
                string.Join(",", stored.ItemsBoughtIndexes)
            )
        );
    }

    [Fact]
    public void AVisitWhileTheDaysPurchaseStillWaitsBuysNothingMore()
    {
        var rig = new LevelCalendarTests.Rig(new DateTime(2027, 2, 1), 1);
        rig.Calendar.GetDays()[0].DayRewards.SpecialItemId = "golden-arbour";
        rig.Calendar.SetNextAvailableDayToCompleted();
        var (busy, purchases) = (true, 0);
        var shop = Fake<IShop>.Of(
            new()
            {
                ["IsPurchasing"] = _ => busy,
                ["Purchase"] = args =>
                {
                    purchases++;
                    ((Action<bool>)args[2]!)(true);
                    return null;
                },
            }
        );
        var items = new LevelCalendarItemsHandler(shop);

        Visit(rig, items, tap: false);
        Run();
        Visit(rig, items, tap: true);
        busy = false;
        Run();

        Assert.Equal(1, purchases);
        Assert.False(rig.Calendar.AreRewardsAvailable());
    }

    /// <summary>
    /// The showing after the last day's gift ends the calendar, unless the busy shop has not bought that gift's items
    /// yet: ending it then would take the record of what the day owes along with it, and a kill before the purchase
    /// came round would lose them. The calendar then stays for the player to close, and a later showing ends it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastGiftEndsTheCalendarOnceNothingIsOwed(bool owed)
    {
        new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build();
        var rig = new LevelCalendarTests.Rig(new DateTime(2027, 2, 1), 1);
        rig.Data.LastCompletedDate = rig.Calendar.GetDays()[^1].Date;
        if (owed)
            rig.Data.ItemsOwedIndexes.Add(0);
        Action close = () => { };
        var view = Fake<ILevelCalendarView>.Of(
            new()
            {
                ["SceneObject"] = _ => new SceneObject("Calendar"),
                ["add_OnCloseViewClicked"] = args => close = (Action)args[0]!,
            }
        );
        var state = Fake<UIViewManager.IUIViewStateGeneric<ILevelCalendarView>>.Of();
        var controller = new LevelCalendarViewController(
            rig.Calendar,
            rig.Activation,
            Fake<ILevelCalendarControllerFactory>.Of(),
            Fake<ILevelCalendarAssetFactory>.Of(new() { ["CreateLevelCalendarView"] = _ => view }),
            Fake<ICurrentDateGetter>.Of(new() { ["GetCurrentDate"] = _ => rig.Now }),
            Fake<ILevelCalendarSpotlightController>.Of()
        );
        var showing = new Fiber(
            controller.ShowView(
                Fake<IViewPresenter>.Of(new() { ["ShowViewInstance"] = _ => state }),
                0,
                new EnumeratorResult<LevelCalendarClosingResult>()
            ),
            FiberBucket.Manual
        );
        for (var frame = 0; frame < 5; frame++)
            showing.Step();

        Assert.Equal((!owed, owed ? 0 : 1), (showing.IsTerminated, rig.Deactivations));
        if (!owed)
            return;
        close();
        showing.StepUntilTerminated();
        Assert.Equal(0, rig.Deactivations);
    }

    /// <summary>
    /// A day opened by a win whose gift no visit showed before the calendar's time ran out is given as the calendar ends:
    /// its coins once, in the frame of the end, and shown behind the plain gift; its special prize and season points
    /// bought once. Never again after a restart, nor when another device gave the day already.
    /// </summary>
    [Theory]
    // Killed before the visit; the next start's rest ends the calendar.
    [InlineData("end", "Valentines_1: 10 Coin", 1)]
    // As above, and the game starts again after the end was written: the calendar is gone with its gift.
    [InlineData("end-then-restart", "Valentines_1: 10 Coin", 1)]
    // Killed in the frame of the end, before its save: neither the end nor the coins were written, and the next start
    // ends it again.
    [InlineData("kill-before-the-ends-save", "Valentines_1: 10 Coin", 1)]
    // The gift was shown and tapped before the end: the end gives nothing more.
    [InlineData("given-before-end", "", 0)]
    // A second device gave the day; the merge with its copy comes before the end, which gives nothing.
    [InlineData("merge-given-elsewhere", "", 0)]
    // A change of screen let the gift go after its special prize was bought: the end gives its coins, and buys nothing.
    [InlineData("left-before-tap", "Valentines_1: 10 Coin", 1)]
    // Two days waited: their coins come together, in one showing.
    [InlineData("two-days", "Valentines_1: 21 Coin", 1)]
    public void AGiftNotShownWhenTheCalendarEndsIsGivenOnceWithTheEnd(string order, string given, int showings)
    {
        var days = order == "two-days" ? new[] { 1, 1 } : [1];
        var rig = new LevelCalendarTests.Rig(new DateTime(2027, 2, 1) + TimeSpan.FromDays(days.Length - 1), days);
        rig.Calendar.GetDays()[0].DayRewards.SpecialItemId = "golden-arbour";
        for (var day = 0; day < days.Length; day++)
            rig.Calendar.SetNextAvailableDayToCompleted();
        var bought = 0;
        LevelCalendarItemsHandler Shop() =>
            new(
                Fake<IShop>.Of(
                    new()
                    {
                        ["Purchase"] = args =>
                        {
                            bought++;
                            ((Action<bool>)args[2]!)(true);
                            return null;
                        },
                    }
                )
            );
        var (items, inventory) = (Shop(), new Inventory());
        // What the end of the frame wrote: the wins and the days they opened go to the disk together.
        var written = "";
        void Restart()
        {
            // A new game from what was last written: the progress, and the calendar's end with the items it gave.
            rig.Data = JsonSerializer.Decode<LevelCalendarInstanceCustomData>(written)!;
            items = Shop();
            Rest(rig, items, inventory);
            Run();
        }

        switch (order)
        {
            case "given-before-end" or "left-before-tap":
                Visit(rig, items, tap: order == "given-before-end");
                Run();
                break;
            case "merge-given-elsewhere":
                var elsewhere = JsonSerializer.Decode<LevelCalendarInstanceCustomData>(
                    JsonSerializer.Encode(rig.Data)
                )!;
                elsewhere.RewardsToGiveIndexes.Clear();
                elsewhere.ItemsBoughtIndexes.Add(0);
                var merged = new LevelCalendarInstanceCustomData();
                new LevelCalendarFeatureHandler(
                    Fake<IUserSettings>.Of(),
                    Fake<IFeatureManager>.Of()
                ).MergeFeatureInstanceStates(merged, rig.Data, elsewhere);
                rig.Data = merged;
                break;
        }
        var boughtBefore = bought;
        written = JsonSerializer.Encode(rig.Data);
        rig.EndsAtNextActivation = true;
        Rest(rig, items, inventory);
        Run();
        switch (order)
        {
            case "end-then-restart":
                Restart();
                break;
            case "kill-before-the-ends-save":
                // The frame's one save never came: the calendar runs again, and neither its coins nor its purchase
                // were written.
                (rig.Ended, inventory.Given, inventory.Showings, inventory.Thawed, bought) = (false, [], 0, 0, 0);
                Restart();
                break;
        }

        Assert.True(rig.Ended);
        Assert.Equal(
            (given, showings, showings, order == "left-before-tap" ? 0 : showings),
            (string.Join("; ", inventory.Given), inventory.Showings, inventory.Thawed, bought - boughtBefore)
        );
    }

    /// <summary>
    /// The special prize and season points of a gift that the calendar ended before showing outlive the calendar in a
    /// record of their own, written with the end: the shop buys them at this rest or a later one, once, and the record
    /// goes with the purchase given. Another device's copy of the record buys nothing there.
    /// </summary>
    [Theory]
    // The shop is busy at the end and the game is killed before it comes round: the next start buys.
    [InlineData("kill-before-purchase", 1, 0)]
    // Killed at the purchase's hand-out, before the frame's save: neither the prize nor the record's removal was
    // written, and the next start buys.
    [InlineData("kill-at-purchase-given", 1, 0)]
    // Killed after the purchase was given and written: the next start buys nothing.
    [InlineData("kill-after-purchase", 1, 0)]
    // Killed before the purchase, then started twice: the first start buys, the second nothing.
    [InlineData("restart-twice", 1, 0)]
    // The record went to the cloud before the purchase: the other device takes none of it, and this one buys once.
    [InlineData("merge", 1, 0)]
    public void AnEndedCalendarsPrizeIsBoughtOnceAcrossKills(string order, int boughtHere, int boughtElsewhere)
    {
        var rig = new LevelCalendarTests.Rig(new DateTime(2027, 2, 1), [1]);
        rig.Calendar.GetDays()[0].DayRewards.SpecialItemId = "golden-arbour";
        rig.Calendar.SetNextAvailableDayToCompleted();
        var (bought, busy) = (new List<string>(), order != "kill-after-purchase");
        LevelCalendarItemsHandler Shop(Func<bool> isBusy) =>
            new(
                Fake<IShop>.Of(
                    new()
                    {
                        ["IsPurchasing"] = _ => isBusy(),
                        ["Purchase"] = args =>
                        {
                            bought.Add(
                                $"{args[1]}: {string.Join(", ", ((PurchaseDTO)args[0]!).gameItems.Select(item => item.ItemId))}"
                            );
                            ((Action<bool>)args[2]!)(true);
                            return null;
                        },
                    }
                )
            );
        // The device's saved record, as each save writes it.
        var state = new LevelCalendarEndedPurchasesState();
        var written = "";
        LevelCalendarEndedPurchases Record(LevelCalendarEndedPurchasesState live) =>
            new(
                Fake<IUserSettings>.Of(
                    new()
                    {
                        ["GetSettings"] = _ => live,
                        ["SaveLocalSettings"] = _ =>
                        {
                            written = JsonSerializer.Encode(live);
                            return null;
                        },
                    }
                )
            );
        void Start()
        {
            // A new game from what was last written.
            state = JsonSerializer.Decode<LevelCalendarEndedPurchasesState>(written)!;
            Rest(rig, Shop(() => false), ended: Record(state));
            Run();
        }

        rig.EndsAtNextActivation = true;
        Rest(rig, Shop(() => busy), ended: Record(state));
        Run();
        Assert.True(rig.Ended);
        var atEnd = written;
        switch (order)
        {
            case "kill-before-purchase" or "kill-after-purchase":
                Start();
                break;
            case "kill-at-purchase-given":
                // The shop's hand-out and the record's removal share the frame's save, which never came.
                busy = false;
                Run();
                (written, bought) = (atEnd, []);
                Start();
                break;
            case "restart-twice":
                Start();
                Start();
                break;
            case "merge":
                var elsewhere = new LevelCalendarEndedPurchasesState();
                elsewhere.MergeFromOther(JsonSerializer.Decode<LevelCalendarEndedPurchasesState>(atEnd)!, null);
                state.MergeFromOther(new LevelCalendarEndedPurchasesState(), null);
                var here = bought.Count;
                Rest(rig, Shop(() => false), ended: Record(elsewhere));
                Run();
                Assert.Equal(boughtElsewhere, bought.Count - here);
                Rest(rig, Shop(() => false), ended: Record(state));
                Run();
                break;
        }

        // The end wrote the record, unless its purchase came in the same rest.
        Assert.Equal(order != "kill-after-purchase", atEnd.Contains("golden-arbour", StringComparison.Ordinal));
        Assert.Equal(Enumerable.Repeat("Valentines_1: golden-arbour", boughtHere), bought);
        Assert.Empty(JsonSerializer.Decode<LevelCalendarEndedPurchasesState>(written)!.Purchases);
    }

    /// <summary>What the rests gave into the inventory, and how often the counters were shown the items and let go.</summary>
    private sealed class Inventory
    {
        public List<string> Given { get; set; } = [];

        public int Showings { get; set; }

        public int Thawed { get; set; }
    }

    /// <summary>Runs the day's gift to its end; without a tap a change of screen releases its view.</summary>
    private static void Visit(LevelCalendarTests.Rig rig, ILevelCalendarItemsHandler items, bool tap)
    {
        var rewardController = Fake<IRewardController>.Of(
            new()
            {
                ["GiveAndAnimate"] = args =>
                {
                    if (tap)
                        ((IRewardTypeResolver)args[0]!).GiveRewards();
                    return Empty();
                },
                ["Released"] = _ => !tap,
            }
        );
        var resolverFactory = Fake<IRewardTypeResolverFactory>.Of(
            new() { ["CreateVisualInventoryResolver"] = _ => new GivenOnTap() }
        );
        var visualDay = Fake<IVisualDay>.Of(
            new() { ["DayViewState"] = _ => new DayViewState(new Day(), 0, DayState.Completed, false, true) }
        );
        var flow = new LevelCalendarRewardsFlow(
            rig.Calendar,
            Fake<ILevelCalendarAssetFactory>.Of(
                new() { ["CreateVisualGift"] = _ => Fake<ILevelCalendarVisualGift>.Of() }
            ),
            Fake<ILevelCalendarControllerFactory>.Of(
                new()
                {
                    ["CreateSpecialGiftViewController"] = _ =>
                        Fake<ISpecialGiftViewController>.Of(new() { ["ShowView"] = _ => Empty() }),
                }
            ),
            items,
            Fake<IRewardControllerFactory>.Of(new() { ["CreateRewardController"] = _ => rewardController }),
            resolverFactory,
            Fake<IRewardFlowFactory>.Of(),
            Fake<IInventoryTransactionFactory>.Of(
                new() { ["CreateTransaction"] = _ => Fake<IInventoryItemTransaction>.Of() }
            ),
            visualDay,
            rig.Calendar.GetDayRewards(0)
        );
        new Fiber(flow.Run(), FiberBucket.Manual).StepUntilTerminated();
    }

    /// <summary>The garden's rest: the calendar's step, which opens nothing here as no level reaches it.</summary>
    private static void Rest(
        LevelCalendarTests.Rig rig,
        ILevelCalendarItemsHandler items,
        Inventory? inventory = null,
        ILevelCalendarEndedPurchases? ended = null
    )
    {
        inventory ??= new();
        var record = new LevelCalendarEndedPurchasesState();
        ended ??= new LevelCalendarEndedPurchases(Fake<IUserSettings>.Of(new() { ["GetSettings"] = _ => record }));
        var showing = Fake<IRewardController>.Of(
            new()
            {
                ["GiveAndAnimate"] = args =>
                {
                    inventory.Showings++;
                    ((IRewardTypeResolver)args[0]!).GiveRewards();
                    return Empty();
                },
            }
        );
        var placement = new LevelCalendarPlacement(
            rig.Calendar,
            rig.Activation,
            Fake<ILevelCalendarControllerFactory>.Of(),
            Fake<ILevelCalendarAssetBundleManager>.Of(),
            Fake<ICachedAreaButtonControllers>.Of(),
            Fake<IMainLevelsManager>.Of(new() { ["GetFarthestUnlockedHumanNumber"] = _ => -1 }),
            Fake<IConsecutiveOffersPrizeAssetProviders>.Of(),
            items,
            Fake<IRewardControllerFactory>.Of(new() { ["CreateRewardController"] = _ => showing }),
            Fake<IRewardTypeResolverFactory>.Of(
                new()
                {
                    ["CreateVisualInventoryResolver"] = args => new IntoInventory(
                        inventory,
                        (List<Corvane.ItemAmount>)args[0]!,
                        (string)args[1]!
                    ),
                }
            ),
            ended
        );
        var breakFlow = new EnumeratorResult<bool>();
        new Fiber(
            placement.Run(Fake<IPlacementViewMediator>.Of(), breakFlow),
            FiberBucket.Manual
        ).StepUntilTerminated();
        Assert.False(breakFlow.value);
    }

    /// <summary>Lets the purchases waiting on the shared fibers run.</summary>
    private static void Run()
    {
        for (var frame = 0; frame < 5; frame++)
            SceneLoop.Step();
    }

    private static IEnumerator Empty()
    {
        yield break;
    }

    /// <summary>Gives into the recorded inventory; its exit lets the counters go, once.</summary>
    private sealed class IntoInventory(Inventory inventory, List<Corvane.ItemAmount> rewards, string tag)
        : IRewardTypeResolver
    {
        private bool held;

        public event Action RewardsGiven = () => { };

        public void Initialize() => held = true;

        public void GiveRewards()
        {
            inventory.Given.Add($"{tag}: {string.Join(", ", rewards)}");
            RewardsGiven();
        }

        public IEnumerator AnimateRewards()
        {
            yield break;
        }

        public void Exit()
        {
            if (held)
                inventory.Thawed++;
            held = false;
        }
    }

    private sealed class GivenOnTap : IRewardTypeResolver
    {
        public event Action RewardsGiven = () => { };

        public void Initialize() { }

        public void GiveRewards() => RewardsGiven();

        public IEnumerator AnimateRewards()
        {
            yield break;
        }

        public void Exit() { }
    }
}
