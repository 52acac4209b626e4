/*
 * Runs the season pass's claims, purchases and deliveries on real game classes joined to in-memory
 * data and small shops. Rig wires them: a claim or a purchase goes from the controller or the item
 * handler to the shop, whose Give passes the items to the supported items, which credit points and
 * the pass. Custom is the running season's record and Type the one that outlives it, and the rig's
 * objects share both through Data and the activation fake. Some effects need fiber frames, so
 * tests call Rig.Frames before reading them; where a test reads at once, the immediacy is what it
 * checks.
 */
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.SeasonPass;
using CorvaneModules.ShopItemPurchasing;
using Moravel.SeasonPass;
using Orvelind.Game.Tests.Monetization.Gacha;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>Claims, the pass and its extra stages through the shop, deliveries from any purchase, and the unclaimed rewards.</summary>
public sealed class SeasonPassRewardsTests : FreshStaticState
{
    [Fact]
    public void AStageIsClaimedOncePerListAndPremiumOnlyWithThePass()
    {
        var rig = new Rig();
        // Stage 2 costs 100 points, so 99 is one short and the claim is refused; 100 is just
        // enough.
        rig.Custom.AccumulatedPoints = 99;
        Assert.False(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Free, 2).didPurchase);
        rig.Custom.AccumulatedPoints = 100;
        var first = rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Free, 2);
        Rig.Frames();
        Assert.True(first.didPurchase);
        Assert.Equal(
            [("Inventory", "Coin", 100), ("", "pug_dog", 1)],
            first.purchaseDTO!.gameItems.Select(item => (item.ItemType, item.ItemId, item.Amount))
        );
        Assert.Equal("", first.purchaseDTO.iapIdentifier);
        Assert.Equal([SeasonPassGameItemsHandler.ClaimTag], rig.Shop.Tags);
        Assert.Equal([(SeasonPassRewardsCategoryEnum.Free, 2)], rig.Claimed);
        // Three refusals with enough points for stage 2: a list already claimed, the premium list
        // without the pass, and a stage beyond the thirty, which must be refused rather than
        // throw.
        Assert.False(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Free, 2).didPurchase);
        Assert.False(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Premium, 2).didPurchase);
        Assert.False(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Free, 99).didPurchase);
        rig.Custom.SeasonPassPurchased = true;
        // No frame runs between this claim and the checks below, so with a free shop the stage is
        // recorded within the call. The same stage number stands in both lists, as free and
        // premium are recorded apart.
        Assert.True(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Premium, 2).didPurchase);
        Assert.Equal([2], rig.Custom.FreeRewardsStagesCollected);
        Assert.Equal([2], rig.Custom.PremiumRewardsStagesCollected);
    }

    /// <summary>
    /// The settings are written once at the end of a frame: a stage recorded a frame after its items were handed out
    /// is given again after a game closed in between, and one recorded before is lost.
    /// </summary>
    [Fact]
    public void AStageIsRecordedAsItsItemsAreHandedOutWithNoFrameBetween()
    {
        var rig = new Rig();
        rig.Custom.AccumulatedPoints = 100;
        rig.Custom.SeasonPassPurchased = true;
        List<string> recordedAtHandOut = [];
        // Replaces the rig's own Give to look at the record at the moment of the hand-out, and
        // then still delivers the items as the rig would.
        rig.Shop.Give = items =>
        {
            recordedAtHandOut.Add(
                $"free {string.Join(",", rig.Custom.FreeRewardsStagesCollected)} premium {string.Join(",", rig.Custom.PremiumRewardsStagesCollected)}"
            );
            rig.Supported.GiveItems(items, null);
        };
        rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Free, 2);
        // Stage 1 costs no points. Its snapshot also holds the free stage 2 from the claim before,
        // hence "free 2 premium 1".
        rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Premium, 1);
        Rig.Frames();
        // The stage already stands in the record when its items arrive, so the mark comes first
        // and the hand-out follows it directly.
        Assert.Equal(["free 2 premium ", "free 2 premium 1"], recordedAtHandOut);
    }

    /// <summary>
    /// A store purchase that its buyer left with the shop is handed out by the next distribution, and its settlement
    /// writes the disk at once: it must not fall between a stage's mark and the stage's items, or a kill then keeps
    /// the stage claimed and its coins never given.
    /// </summary>
    [Fact]
    public void APurchaseLeftWithTheShopIsSettledBeforeAStagesMarkNotBetweenItAndItsItems()
    {
        var shop = new HoldingShop();
        var rig = new Rig(shop);
        rig.Custom.AccumulatedPoints = 100;
        List<string> onDisk = [];
        // The rig sets Give on its own instant shop and not on one passed in, so the test must do
        // it here. Counting coins alone lets the log tell the claim's items from the rocket left
        // by the other buyer.
        shop.Give = items => shop.Coins += items.Where(item => item.ItemId == "Coin").Sum(item => item.Amount);
        shop.Left.Add(
            (
                [
                    new GameItem
                    {
                        ItemType = GameItem.InventoryType,
                        ItemId = "BoosterRocket",
                        Amount = 1,
                    },
                ],
                () => onDisk.Add($"stages {rig.Custom.FreeRewardsStagesCollected.Count} coins {shop.Coins}")
            )
        );
        Assert.True(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Free, 2).didPurchase);
        Rig.Frames();
        // The left purchase was settled with no stage marked and no coins given, so the claim
        // distributes it before making its own mark. Marking first would have logged "stages 1
        // coins 0", the state that a kill must never find on the disk.
        Assert.Equal(["stages 0 coins 0"], onDisk);
        Assert.Equal([2], rig.Custom.FreeRewardsStagesCollected);
        // The claim's own 100 coins arrive with a second distribution, after the mark.
        Assert.Equal(100, shop.Coins);
    }

    /// <summary>
    /// A shop that finishes a purchase at once and keeps it with any left by other buyers until a distribution hands
    /// them all out in order, each with what its settlement does.
    /// </summary>
    private sealed class HoldingShop : IShop
    {
        /// <summary>
        /// Purchases wait here in the order in which they came; each settlement runs after its own
        /// items and before the next purchase's.
        /// </summary>
        public List<(List<GameItem> Items, Action Settled)> Left { get; } = [];
        public Action<List<GameItem>> Give { get; set; } = _ => { };
        public int Coins { get; set; }
        public bool IsPurchasing => false;

        public void Purchase(PurchaseDTO purchaseDTO, string tag, Action done) =>
            Purchase(purchaseDTO, tag, _ => done());

        /// <summary>
        /// Reports success while the items still wait in Left, so a buyer that needs them has to
        /// ask for a distribution. The purchase settles with an action that does nothing.
        /// </summary>
        public void Purchase(PurchaseDTO purchaseDTO, string tag, Action<bool> done)
        {
            Left.Add((purchaseDTO.gameItems, () => { }));
            done(true);
        }

        public void DistributeCompletedPurchases()
        {
            // The list is copied and emptied before anything is handed out, so a purchase made
            // from within Give or a settlement waits for the next distribution and does not
            // disturb the loop.
            var all = Left.ToList();
            Left.Clear();
            foreach (var (items, settled) in all)
            {
                Give(items);
                settled();
            }
        }
    }

    [Fact]
    public void AClaimWhileTheShopIsBusyIsHandedOutOnceTheShopIsFree()
    {
        var rig = new Rig();
        rig.Shop.IsPurchasing = true;
        // Stage 1 costs 0 points, so the fresh rig may claim it. The claim is accepted at once
        // although its items wait for the shop.
        Assert.True(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Free, 1).didPurchase);
        Rig.Frames();
        Assert.Empty(rig.Shop.Tags);
        // Not yet recorded, so that a game closed now offers the stage again; nor claimable twice meanwhile.
        Assert.Empty(rig.Custom.FreeRewardsStagesCollected);
        Assert.Empty(rig.Claimed);
        // The stage is not in the record yet, so this refusal must come from the claim that is
        // still waiting.
        Assert.False(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Free, 1).didPurchase);
        rig.Shop.IsPurchasing = false;
        // The waiting claim goes on in these frames without being asked again: items, record and
        // event all follow, once.
        Rig.Frames();
        Assert.Equal([SeasonPassGameItemsHandler.ClaimTag], rig.Shop.Tags);
        Assert.Equal([1], rig.Custom.FreeRewardsStagesCollected);
        Assert.Equal([(SeasonPassRewardsCategoryEnum.Free, 1)], rig.Claimed);
        Assert.False(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Free, 1).didPurchase);
    }

    [Fact]
    public void TheEndedViewMarksItsStagesOnlyOnceTheShopHasHandedTheLeftoversOut()
    {
        // Returns the key as its own text, so the view can ask for its texts without a
        // localization being built.
        CorvaneModules.Localization.L.SetRuntime(
            Fake<CorvaneModules.Localization.ILocalizationRuntime>.Of(new() { ["Get"] = args => args![0] })
        );
        var rig = new Rig();
        // 250 points reach the stages at 0, 100 and 200 points, so stages 1 to 3 are left
        // unclaimed.
        rig.Progression.OnPointsAdded(250);
        List<List<GameItem>> given = [];
        List<int[]> recordedAtHandOut = [];
        rig.Shop.Give = items =>
        {
            given.Add(items);
            // The spread copies the list; keeping a reference would show the stages as they stand
            // at the end of the test and not at the hand-out.
            recordedAtHandOut.Add([.. rig.Custom.FreeRewardsStagesCollected]);
            rig.Supported.GiveItems(items, null);
        };
        var animated = 0;
        // Real persister, item handler and progression stand behind faked views. The fake view
        // reports its claim button as pressed from the start, so the flow goes straight on to the
        // claim.
        var ended = new SeasonPassEndedViewController(
            Fake<CorvaneModules.BriskUi.IViewPresenter>.Of(new()),
            Fake<ISeasonPassEndedView>.Of(new() { ["ClaimPressed"] = _ => true }),
            rig.Persister,
            rig.Items,
            rig.Progression,
            rig.Data,
            Fake<ISeasonPassRewardsWidgetScrollListController>.Of(new()),
            Fake<ISeasonPassRewardsAnimator>.Of(
                new()
                {
                    ["AnimateRewards"] = _ =>
                    {
                        animated++;
                        return Enumerable.Empty<object>().GetEnumerator();
                    },
                }
            ),
            Fake<ISeasonPassRewardsAnimationFlowFactory>.Of(new()),
            Fake<CorvaneModules.CommonRewardFlows.IRewardFlowFactory>.Of(new())
        );
        // Another purchase holds the shop: a game closed now must find the leftovers again at its next start.
        rig.Shop.IsPurchasing = true;
        var fiber = new Fibers.Fiber();
        fiber.Start(ended.ShowView());
        Rig.Frames(10);
        Assert.Empty(given);
        Assert.Empty(rig.Custom.FreeRewardsStagesCollected);
        // Three stages with two free rewards each; all six must still be unclaimed while another
        // purchase holds the shop.
        Assert.Equal(6, rig.Persister.GetAllUnclaimedRewardsForCurrentPass().Count);
        Assert.Equal(0, animated);

        rig.Shop.IsPurchasing = false;
        Rig.Frames(10);
        Assert.Equal([SeasonPassGameItemsHandler.ClaimTag], rig.Shop.Tags);
        // The leftovers arrive in one hand-out, added up by item: three times 100 coins and three
        // times one dog. Single would throw if the stages were handed out one by one.
        Assert.Equal([("Coin", 300), ("pug_dog", 3)], given.Single().Select(item => (item.ItemId, item.Amount)));
        Assert.Equal([1, 2, 3], rig.Custom.FreeRewardsStagesCollected);
        // Recorded in the frame of the hand-out, so that one write holds the stages and their items.
        Assert.Equal(
            [
                [1, 2, 3],
            ],
            recordedAtHandOut
        );
        Assert.Empty(rig.Persister.GetAllUnclaimedRewardsForCurrentPass());
        // The rewards are animated once, and not before the shop has given them; the zero above
        // covers the time of waiting.
        Assert.Equal(1, animated);
        Assert.True(fiber.IsTerminated);
    }

    /// <summary>Stages lie 100 points apart; a target past the last stage takes the last one rather than throwing.</summary>
    [Theory]
    [InlineData(350, 10, 950)]
    [InlineData(350, 0, 0)]
    [InlineData(2550, 10, 350)]
    [InlineData(9000, 10, 0)]
    public void ThePassWithExtraStagesAddsThePointsBeforeMarkingThePass(int start, int extra, int points)
    {
        var rig = new Rig();
        // From 350 points, at stage 4, ten stages on is stage 14 at 1300 points, so 950 are added.
        // From 2550, at stage 26, the target would be 36 and becomes stage 30 at 2900, which adds
        // 350. With no extra stages or with 9000 points the target is not ahead, and nothing is
        // added or taken away.
        rig.Metadata.SeasonPassExtraStagesPurchaseConfig.ExtraStagesAmount = extra;
        rig.Custom.AccumulatedPoints = start;
        var order = new List<string>();
        // Logs the total after the addition. The order matters to listeners of the pass: they must
        // find the extra stages' points already counted.
        rig.Progression.SeasonPassPointsAdded += () => order.Add($"points {rig.Custom.AccumulatedPoints}");
        rig.Progression.SeasonPassPurchased += () => order.Add("pass");
        rig.Items.BuySeasonPassWithExtraStages();
        Rig.Frames();
        // When there is nothing to add, the points event is not raised at all, and the pass is
        // announced alone.
        Assert.Equal(points > 0 ? [$"points {start + points}", "pass"] : ["pass"], order);
        Assert.Equal([SeasonPassGameItemsHandler.BuyExtraStagesTag], rig.Shop.Tags);
        Assert.Equal([10], rig.Lives);
        // Buying again with the pass already owned must not announce it a second time.
        rig.Items.BuySeasonPass();
        Rig.Frames();
        Assert.Equal(1, order.Count(entry => entry == "pass"));
    }

    [Fact]
    public void TheExtraStagesOfferHoldsFromItsFirstToItsLastStage()
    {
        var rig = new Rig();
        // The number is an index into Rewards, which starts at zero: with OfferUntilStage at 15,
        // Rewards[15], which is stage 16 at 1500 points, still has the offer, and Rewards[16], at
        // 1600 points, has not.
        foreach (var (stage, offered) in new[] { (0, true), (15, true), (16, false) })
        {
            rig.Custom.AccumulatedPoints = rig.Metadata.Rewards[stage].Points;
            Assert.Equal(offered, rig.Items.CanBuySeasonPassWithExtraStages());
        }
        // Back at 0 points, where the offer held a moment ago, so that the zero amount alone
        // withdraws it.
        rig.Custom.AccumulatedPoints = 0;
        rig.Metadata.SeasonPassExtraStagesPurchaseConfig.ExtraStagesAmount = 0;
        Assert.False(rig.Items.CanBuySeasonPassWithExtraStages());
    }

    [Fact]
    public void TicketsAndPointsFromAnyPurchaseCountOnlyInAnActiveSeason()
    {
        var rig = new Rig();
        var ticket = new GameItem
        {
            ItemType = "Inventory",
            ItemId = InAppProductCorvaneInfo.IdentifierPrefix + "season_pass",
        };
        var offerPoints = new GameItem
        {
            ItemType = "Inventory",
            ItemId = "season-pass-points",
            Amount = 50,
        };
        var purchased = 0;
        rig.Progression.SeasonPassPurchased += () => purchased++;
        // Out of season the points and a ticket without purchase details change nothing in the
        // record and announce nothing.
        rig.Active = false;
        rig.Supported.GiveItems([ticket, offerPoints], null);
        Assert.Equal((0, 0), (rig.Custom.AccumulatedPoints, purchased));
        rig.Active = true;
        // The product prefix alone is no ticket; a product's name must follow it.
        Assert.False(rig.Supported.IsItemSupported(new GameItem { ItemId = InAppProductCorvaneInfo.IdentifierPrefix }));
        // The coin touches neither the points nor the pass, and the second ticket finds the pass
        // already bought, so the outcome is 50 points and one announcement. The check follows
        // without a frame, so these tickets are announced at once.
        rig.Supported.GiveItems(
            [
                new GameItem
                {
                    ItemType = "Inventory",
                    ItemId = "Coin",
                    Amount = 5,
                },
                offerPoints,
                ticket,
                ticket,
            ],
            null
        );
        Assert.Equal((50, 1), (rig.Custom.AccumulatedPoints, purchased));
    }

    /// <summary>
    /// The store offers the pass only while a season runs, but may answer after it ended (a kill, a store that answers
    /// late), and then the purchase is settled: the pass and its extra stages' points are kept owed, once however often
    /// the store hands the purchase out, and the next season is given them as it starts, announced as a pass bought;
    /// a cloud copy that still lists the pass never gives it twice.
    /// </summary>
    [Fact]
    public void APassPaidForAfterItsSeasonEndedGoesToTheNextSeason()
    {
        var rig = new Rig();
        // The order's id is what marks both deliveries below as the same purchase.
        var late = new PurchaseInfoDto(SeasonPassGameItemsHandler.BuyExtraStagesTag, new Transaction("order-7"));
        List<GameItem> purchase =
        [
            new()
            {
                ItemType = SeasonPassGameItemsHandler.PointsItem,
                ItemId = SeasonPassGameItemsHandler.PointsItem,
                Amount = 500,
            },
            new()
            {
                ItemType = "season-pass",
                ItemId = InAppProductCorvaneInfo.IdentifierPrefix + "season_pass_extra",
                Amount = 1,
            },
        ];
        var purchased = 0;
        rig.Progression.SeasonPassPurchased += () => purchased++;
        rig.Active = false;
        Assert.True(rig.Supported.IsItemSupported(purchase[1]));
        // Delivered twice out of season. The running record stays untouched, and a single ticket
        // is owed, holding the 500 points of the purchase's other item.
        rig.Supported.GiveItems(purchase, late);
        rig.Supported.GiveItems(purchase, late);
        Assert.Equal((0, false, 0), (rig.Custom.AccumulatedPoints, rig.Custom.SeasonPassPurchased, purchased));
        Assert.Equal([("order-7", 500)], rig.Type.OwedTickets.Select(ticket => (ticket.Id, ticket.Points)));
        // A copy of the record from before the debt was paid, as another device might still keep
        // it; it is merged in below.
        var cloudCopy = new SeasonPassTypeCustomData { OwedTickets = [new() { Id = "order-7", Points = 500 }] };

        // The new season starts with a record of its own. Active must be true before the start is
        // raised, since the activation fake gives no record while it is false.
        rig.Custom = new SeasonPassInstanceCustomData();
        rig.Active = true;
        rig.StartSeason();
        rig.Settings.Sync();
        Assert.Equal((500, true, 1), (rig.Custom.AccumulatedPoints, rig.Custom.SeasonPassPurchased, purchased));
        Assert.Equal([10], rig.Lives);
        // Paid in full: the ticket leaves the owed list once its points and its pass are in the
        // new season.
        Assert.Empty(rig.Type.OwedTickets);

        // The old copy still lists the ticket, but this device's record knows that it was given,
        // and the merge leaves it out.
        var merged = new SeasonPassTypeCustomData();
        SeasonPassMerge.MergeTypes(merged, rig.Type, cloudCopy);
        Assert.Empty(merged.OwedTickets);
        // The counterpart: merged with a blank record, the same copy keeps its ticket, so it is
        // the knowledge of the delivery and not the merge itself that removed it above.
        SeasonPassMerge.MergeTypes(merged, cloudCopy, new SeasonPassTypeCustomData());
        Assert.Single(merged.OwedTickets);
        // The store hands the settled purchase out again between seasons: it was given, and is not owed again.
        rig.Active = false;
        rig.Supported.GiveItems(purchase, late);
        Assert.Empty(rig.Type.OwedTickets);
    }

    /// <summary>
    /// An offer grants the pass as the inventory item "season-pass": paid for, it must not be dropped, nor wait for the
    /// offer's rewards to be shown before it is saved, as the shop settles the purchase once it is handed out.
    /// </summary>
    [Fact]
    public void APassThatAnOfferGrantsIsSavedAtOnceAndAnnouncedOnceItsRewardsAreShown()
    {
        var rig = new Rig();
        var granted = new GameItem
        {
            ItemType = "Inventory",
            ItemId = "season-pass",
            Amount = 1,
        };
        var purchased = 0;
        rig.Progression.SeasonPassPurchased += () => purchased++;
        Assert.True(rig.Supported.IsItemSupported(granted));
        // Counted before the grant, so that the comparison below shows a save made by the grant
        // itself, whatever the rig's set-up had saved.
        var saves = rig.Settings.Saves;
        rig.Supported.GiveItems([granted], null);
        // No frame has run yet: the pass is already recorded and saved, while its announcement
        // still waits.
        Assert.True(rig.Custom.SeasonPassPurchased);
        Assert.True(rig.Settings.Saves > saves);
        Assert.Equal(0, purchased);
        Rig.Frames();
        Assert.Equal(1, purchased);
        Assert.True(rig.Custom.SeasonPassPurchased);
        // A second grant of a pass already owned announces nothing, even after its frames.
        rig.Supported.GiveItems([granted], null);
        Rig.Frames();
        Assert.Equal(1, purchased);
    }

    [Fact]
    public void UnclaimedRewardsFollowPointsPurchaseAndClaims()
    {
        var rig = new Rig();
        // Reaches stages 1 to 3. The free list then names each stage's two rewards in stage order,
        // one entry for each, without adding them up.
        rig.Progression.OnPointsAdded(250);
        Assert.Equal(
            ["Coin", "pug_dog", "Coin", "pug_dog", "Coin", "pug_dog"],
            rig.Persister.GetUnclaimedRewards("s1", SeasonPassRewardsCategoryEnum.Free).Select(Key)
        );
        Assert.Empty(rig.Persister.GetUnclaimedRewards("s1", SeasonPassRewardsCategoryEnum.Premium));
        // What the pass would open at once, asked before it is bought: one coin and one booster
        // from each of three stages, added up by item. The premium list itself stays empty until
        // the purchase.
        Assert.Equal(
            [("Coin", 3), ("Booster", 3)],
            rig.Persister.GetAllImmediatelyClaimablePremiumRewardsOnBuyingSeasonPass()
                .Select(item => (Key(item), item.Amount))
        );
        rig.Progression.OnSeasonPassPurchased();
        // The purchase adds the three reached stages' premium rewards, six entries in all.
        Assert.Equal(6, rig.Persister.GetUnclaimedRewards("s1", SeasonPassRewardsCategoryEnum.Premium).Count);
        // Takes stage 2's two free rewards off the list, leaving four, which add up to 200 coins
        // and two dogs. No frame runs before the check.
        rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Free, 2);
        Assert.Equal(4, rig.Persister.GetUnclaimedRewards("s1", SeasonPassRewardsCategoryEnum.Free).Count);
        Assert.Equal(
            [("Coin", 200), ("pug_dog", 2)],
            rig.Persister.GetAllUnclaimedFreeRewardsForCurrentPassAggregated().Select(item => (Key(item), item.Amount))
        );

        // The season's end marks everything: the entry stays, empty.
        rig.Progression.OnUnclaimedRewardsClaimed(rig.Metadata);
        Assert.Empty(rig.Persister.GetAllUnclaimedRewardsForCurrentPass());
        // The season stays known after its rewards are gone, so an empty entry must be read as
        // nothing left and not as a season never seen.
        Assert.True(rig.Type.UnclaimedRewardsPerSeason.ContainsKey("s1"));
    }

    [Fact]
    public void TheRecordIsReadAtEachUseSoAMergedOneKeepsEarlierSeasons()
    {
        var rig = new Rig();
        rig.Progression.OnPointsAdded(100);
        var merged = new SeasonPassTypeCustomData();
        // Merges the running record with one that holds a life left from season "s0", as a
        // synchronization with another copy would.
        SeasonPassMerge.MergeTypes(
            merged,
            rig.Type,
            new SeasonPassTypeCustomData
            {
                UnclaimedRewardsPerSeason = { ["s0"] = new([new() { ItemId = "Life", Amount = 2 }], []) },
            }
        );
        // Swaps the record under objects that are already built. A persister that had kept the one
        // from its construction would go on writing there and leave the merged one as it is.
        rig.Data.SeasonPassTypeCustomData = merged;
        // 100 and 150 points make 250, so three stages with two free rewards each stand in the
        // merged record, and the life of "s0" is still reported as an earlier season's.
        rig.Progression.OnPointsAdded(150);
        Assert.Equal(6, merged.UnclaimedRewardsPerSeason["s1"].UnclaimedFreeRewards.Count);
        Assert.Equal(["Life"], rig.Persister.GetAllPreviousUnclaimedRewards().Select(Key));
    }

    [Fact]
    public void AggregationSumsByIdAndLeavesOutThePreviewCard()
    {
        // The preview card is written in capitals to show that it is recognised whatever its case.
        // The dog comes once as a special item and once as a plain one: both count as the same id,
        // and the sum keeps the form of the first.
        List<SeasonPassItemRewardData> items =
        [
            new() { ItemId = "Coin", Amount = 50 },
            new() { SpecialItemId = "SEASONPASSREWARDSPREVIEW", Amount = 1 },
            new() { SpecialItemId = "pug_dog", Amount = 1 },
            new() { ItemId = "Coin", Amount = 25 },
            new() { ItemId = "pug_dog", Amount = 1 },
        ];
        var aggregated = SeasonPassUnclaimedRewardsPersister.GetAggregatedRewardsData(items);
        Assert.Equal(
            [("Coin", "", 75), ("", "pug_dog", 2)],
            aggregated.Select(item => (item.ItemId, item.SpecialItemId, item.Amount))
        );
    }

    /// <summary>
    /// A won level reports its points with the total that already holds them; each successful claim reports its stage
    /// and list, and a refused claim reports nothing.
    /// </summary>
    [Fact]
    public void AnalyticsReportWonPointsAndEachSuccessfulClaim()
    {
        var rig = new Rig();
        var logged = new List<object>();
        var analytics = Fake<CorvaneModules.Analytics.Interfaces.IAnalytics>.Of(
            new()
            {
                ["LogEvent"] = args =>
                {
                    logged.Add(args![0]!);
                    return null;
                },
            }
        );
        var instance = new CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData(
            new SeasonPassInstanceCustomData(),
            new CorvaneModules.FeatureManager.DataClasses.FeatureInstanceActivationData
            {
                ActivatedFeatureData = new() { Id = "sp-1" },
            }
        );
        // Follows the rig's switch, so the analytics see the same running season as the rest of
        // the rig.
        var features = Fake<CorvaneModules.FeatureManager.IFeatureManager>.Of(
            new() { ["GetActivatedFeature"] = _ => rig.Active ? instance : null }
        );
        // Replaced by the analytics' own handler when they subscribe; calling it then stands for a
        // finished level.
        Action<int, int> pointsCalculated = (_, _) => { };
        var playLevel = Fake<ISeasonPassPlayLevelController>.Of(
            new() { ["add_PointsForLevelAttemptCalculated"] = args => pointsCalculated = (Action<int, int>)args![0]! }
        );
        var handler = new SeasonPassFeatureHandler(null!, new Getter(rig.Config), new SeasonPassMetadataUpgrader());
        // Nothing is called on the object afterwards: it works through the events that it
        // subscribes to here, which is why the result is dropped.
        _ = new SeasonPassAnalytics(analytics, features, handler, rig.Progression, playLevel, rig.Rewards);

        // The total is set before the event is raised: 60 points won are already within the 160,
        // and the report must say 160 and not 220.
        rig.Custom.AccumulatedPoints = 160;
        pointsCalculated(60, 12);
        var points = Assert.IsType<SeasonPassReceivePointsEvent>(Assert.Single(logged));
        Assert.Equal(
            ["sp-1", 60, 160, 12, false],
            [
                points.FeatureInstanceId.GetValue(),
                points.Points.GetValue(),
                points.TotalPoints.GetValue(),
                points.Level.GetValue(),
                points.PurchasedSeasonPass.GetValue(),
            ]
        );

        // Emptied so that Single below sees the claim's event alone.
        logged.Clear();
        // Stage 5 costs 400 points, so the first claim is refused for want of the pass and not of
        // points.
        rig.Custom.AccumulatedPoints = 500;
        Assert.False(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Premium, 5).didPurchase);
        Assert.Empty(logged);
        rig.Custom.SeasonPassPurchased = true;
        Assert.True(rig.Rewards.TryClaimRewards(SeasonPassRewardsCategoryEnum.Premium, 5).didPurchase);
        var claim = Assert.IsType<SeasonPassClaimRewardEvent>(Assert.Single(logged));
        Assert.Equal(
            ["sp-1", 5, "Premium", true],
            [
                claim.FeatureInstanceId.GetValue(),
                claim.Stage.GetValue(),
                claim.Category.GetValue(),
                claim.PurchasedSeasonPass.GetValue(),
            ]
        );
    }

    /// <summary>
    /// A reward has its id in one of two fields; this picks the one in use, so the tests can
    /// compare ids alone.
    /// </summary>
    private static string Key(SeasonPassItemRewardData item) => item.IsSpecial ? item.SpecialItemId : item.ItemId;

    /// <summary>A 30-stage season at 100 points a stage, with the pass bought through a shop that hands out at once.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// The order counts: the data is filled before the objects that take it are built, and they
        /// are built before Give ties them to the shop. A shop passed in replaces the instant one
        /// for purchases, but its own Give is left to the caller.
        /// </summary>
        public Rig(IShop? shop = null)
        {
            // Stage n costs (n - 1) * 100 points: stage 1 is free of cost and stage 30 is reached
            // at 2900. The tests' point totals rest on this.
            Metadata = new SeasonPassMetadata
            {
                SeasonId = "s1",
                SeasonPassIAPConfig = { IAPIdentifier = "season_pass" },
                SeasonPassExtraStagesPurchaseConfig =
                {
                    ExtraStagesIAPIdentifier = "season_pass_extra",
                    OfferUntilStage = 15,
                    ExtraStagesAmount = 10,
                },
                Rewards =
                [
                    .. Enumerable
                        .Range(0, 30)
                        .Select(position => new SeasonPassRewardsConfig
                        {
                            Stage = position + 1,
                            Points = position * 100,
                            FreeRewards =
                            [
                                new() { ItemId = "Coin", Amount = 100 },
                                new() { SpecialItemId = "pug_dog", Amount = 1 },
                            ],
                            PremiumRewards =
                            [
                                new() { ItemId = "Coin", Amount = 1 },
                                new() { ItemId = "Booster", Amount = 1 },
                            ],
                        }),
                ],
            };
            Data.SeasonPassMetadata = Metadata;
            Data.SeasonPassTypeCustomData = Type;
            // The answers read Active and Custom at each call, so a test can end a season or
            // replace its record on a rig already built.
            var activation = Fake<ISeasonPassActivation>.Of(
                new()
                {
                    ["FeatureEnabled"] = _ => Active,
                    ["HasActiveFeature"] = _ => Active,
                    ["GetInstanceCustomData"] = _ => Active ? Custom : null,
                    ["add_FeatureActivated"] = args =>
                    {
                        // Adds to the handlers already there, so StartSeason reaches all that
                        // subscribed while the rig was built.
                        started += (Action<ActivatedFeatureInstanceData>)args[0]!;
                        return null;
                    },
                }
            );
            var handler = new SeasonPassFeatureHandler(null!, new Getter(Config), new SeasonPassMetadataUpgrader());
            Progression = new SeasonPassProgression(Settings, activation, Data);
            Items = new SeasonPassGameItemsHandler(handler, shop ?? Shop, Data, Progression);
            var lives = Fake<ILivesManager>.Of(
                new()
                {
                    ["ChangeMaxLives"] = args =>
                    {
                        Lives.Add((int)args![0]!);
                        return null;
                    },
                }
            );
            Rewards = new SeasonPassRewardsController(Progression, Data, Items, lives, new Getter(Config), null);
            // Subscribed from the start, so a test can tell a claim that was carried out from one
            // that was merely accepted.
            Rewards.RewardsClaimed += (category, stage) => Claimed.Add((category, stage));
            Supported = new SeasonPassSupportedGameItems(
                Data,
                handler,
                Progression,
                null,
                activation,
                new SeasonPassOwedTickets(Data, activation, Progression, Settings)
            );
            Persister = new SeasonPassUnclaimedRewardsPersister(Data, activation, Progression, Rewards, Settings);
            // Set last because it needs Supported. Items that come this way carry no purchase
            // details, so a test of a store's order calls GiveItems itself.
            Shop.Give = items => Supported.GiveItems(items, null);
        }

        /// <summary>
        /// Starts as an action that does nothing, so raising it needs no null check.
        /// </summary>
        private Action<ActivatedFeatureInstanceData> started = _ => { };

        public bool Active { get; set; } = true;

        /// <summary>As the feature manager raises a season's start.</summary>
        public void StartSeason() => started(null!);

        public SeasonPassMetadata Metadata { get; }
        /// <summary>
        /// The ten lives are the number that the tests expect in Lives once a pass is bought.
        /// </summary>
        public SeasonPassConfig Config { get; } =
            new() { FeatureEnabled = true, NumberOfLivesAfterSeasonPassPurchase = 10 };
        public SeasonPassInstanceCustomData Custom { get; set; } = new();
        /// <summary>
        /// The record that the rig starts with; a test that puts another into Data must read that
        /// one afterwards, as this property does not follow.
        /// </summary>
        public SeasonPassTypeCustomData Type { get; } = new();
        public MemoryData Data { get; } = new();
        public MemorySettings Settings { get; } = new();
        public InstantShop Shop { get; } = new();
        public SeasonPassProgression Progression { get; }
        public SeasonPassGameItemsHandler Items { get; }
        public SeasonPassRewardsController Rewards { get; }
        public SeasonPassSupportedGameItems Supported { get; }
        public SeasonPassUnclaimedRewardsPersister Persister { get; }
        public List<int> Lives { get; } = [];
        public List<(SeasonPassRewardsCategoryEnum, int)> Claimed { get; } = [];

        /// <summary>
        /// Updates the fibers by hand. Four frames are the usual allowance for a purchase or claim
        /// to finish; a longer flow passes its own count.
        /// </summary>
        public static void Frames(int count = 4)
        {
            for (var frame = 0; frame < count; frame++)
                Fibers.FiberCtrl.ForceUpdate();
        }
    }

    /// <summary>
    /// Plain settable properties without any saving, so a test can swap the metadata or the record
    /// while the game's objects hold on to this provider.
    /// </summary>
    private sealed class MemoryData : ISeasonPassFeatureDataProvider
    {
        public SeasonPassMetadata? SeasonPassMetadata { get; set; }
        public SeasonPassTypeCustomData? SeasonPassTypeCustomData { get; set; }
    }

    private sealed class Getter(SeasonPassConfig config) : IConfigGetter<SeasonPassConfig>
    {
        public SeasonPassConfig Get() => config;
    }

    /// <summary>
    /// A store transaction of which only the order's id differs from one to another; its value is
    /// what an owed ticket keeps as its Id.
    /// </summary>
    private sealed record Transaction(string Id) : ITransactionData
    {
        public string Receipt => "";
        public string Signature => "";
        public string OrderId => Id;
        public string Info => "";
    }
}
