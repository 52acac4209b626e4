/*
 * Checks the gacha's claims, its owed store pulls, the views' remembered progress and the rewards
 * listed at the end. Most tests build a GachaRig, give it cards with Own, act on a controller or
 * handler, then run frames so that deliveries and reveals can happen before the counts are read.
 * What should survive a restart is tested by making a second persister over the same
 * MemoryStorage. FakeSetsView stands between the controllers and the assertions: it records what
 * each update passes and raises the clicks that the controllers subscribed to.
 */
using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>A set's and the collection's claims, and the memory of cards seen in the set view.</summary>
public sealed class GachaClaimsTests : FreshStaticState
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so localization is built afresh
    /// before each test body, after the base class's constructor has run.
    /// </summary>
    public GachaClaimsTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    [Fact]
    public void ASetIsClaimedOnceWhenCompleteAndTheCollectionOnlyWhenEverySetIs()
    {
        var rig = new GachaRig(GachaRig.Standard(sets: 2));
        var given = new List<List<GameItem>>();
        rig.Shop.Give = given.Add;
        var metaData = rig.Data.MetaData!;
        metaData.SetList.Sets[0].Rewards.Consumables.Add(new ItemAmount("Coin", 300));
        metaData.SetList.CompletionReward.Consumables.Add(new ItemAmount("Coin", 2000));
        var rewards = new GachaSystemCompletionRewardController(rig.Data, rig.Progression, rig.Items, rig.Logger);
        // Eight cards leave the set one short, so the first claim is refused; the card at index 8
        // is the ninth and completes it.
        rig.Own([.. metaData.SetList.Sets[0].Cards.Take(8).Select(card => card.Id)]);

        Assert.False(rewards.ClaimSetReward(0));
        rig.Own(metaData.SetList.Sets[0].Cards[8].Id);
        Assert.True(rewards.ClaimSetReward(0));
        Assert.False(rewards.ClaimSetReward(0));
        Assert.False(rewards.ClaimCompletionReward());
        // This exact list also shows that the two refused set claims above logged nothing: the
        // collection's refusal is the one error.
        Assert.Equal(["Cannot claim completion rewards yet since all sets are not complete."], rig.Logger.Errors);
        // The reward arrives through the shop once frames have run. One batch of 300 coins means
        // that neither the early claim nor the repeated one gave anything.
        GachaRig.Frames();
        Assert.Single(given);
        Assert.Equal(300, given[0].Single(item => item.ItemId == "Coin").Amount);

        rig.Own([.. metaData.SetList.Sets[1].Cards.Select(card => card.Id)]);
        // The second set is claimable but is left unclaimed, and the collection's claim still
        // succeeds: it needs the sets to be complete, not their rewards to be taken.
        Assert.True(rewards.CanClaimSetReward(1));
        Assert.True(rewards.ClaimCompletionReward());
        Assert.False(rewards.ClaimCompletionReward());
        Assert.True(rig.Progression.IsCompletionRewardCollected());
    }

    [Fact]
    public void APrizeShownInItsOwnViewClosesTheViewClaimedFromAndOpensItAgainAfterwards()
    {
        var rig = new GachaRig();
        var presentation = new PrizeViews("Duckling");
        // A handler of its own replaces the rig's, so that the presentation it asks for is the one
        // that knows the Duckling.
        var items = new GachaSystemGameItemsHandler(rig.Shop, rig.Progression, rig.Logger, () => presentation);
        var closed = 0;
        var reopened = 0;
        items.SpecialRewardShown += () => closed++;
        bool Claim(string id)
        {
            items.Purchase(new InventoryItems { SpecialRewards = [id] });
            return true;
        }

        GachaPrizeReturn.ClaimThenReturn(items, () => Claim("Duckling"), () => reopened++);
        // Two frames are enough to put the prize up but fall within the five it stays, so the view
        // has been closed once and not yet reopened. The ten frames after that outlast the prize,
        // and the return runs.
        GachaRig.Frames(2);
        Assert.Equal((1, 0), (closed, reopened));
        GachaRig.Frames(10);
        Assert.Equal((1, 1), (closed, reopened));

        // An id that no feature shows closes nothing, and so opens nothing again.
        GachaPrizeReturn.ClaimThenReturn(items, () => Claim("Mystery"), () => reopened++);
        GachaRig.Frames(12);
        Assert.Equal((1, 1), (closed, reopened));
        Assert.False(items.IsBusy);
    }

    /// <summary>
    /// A store pull settled in the home view is shown there; one that the store settles as the game starts, or one
    /// that an earlier run was paid for and drew nothing of, is given at once and shown at the rest, once: a second
    /// rest shows it no more, and the start's hand-out of older debts gives it no second time.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void AStorePullSettledAwayFromTheGachaIsGivenAtOnceAndShownAtTheRest(bool inTheGacha, bool earlierRun)
    {
        var rig = new GachaRig();
        // ShowsNow stands for being in a gacha view: when true the reveal is presented on
        // delivery, when false it is held for a rest.
        var shown = new RecordedReveals { ShowsNow = inTheGacha };
        rig.Presentation = shown;
        var rest = new GachaSystemRestRevealsPlacementRunnable(rig.Items);
        if (earlierRun)
        {
            // The debt is a pull noted for the running instance, with no cards drawn for it yet.
            // HandOutOwedPulls settles it first; HandOutOwed then goes over the owed deliveries
            // and must not give the same cards again, which the count of five below would betray
            // as ten.
            rig.Owed.AddPull(rig.Data.FeatureInstanceId);
            rig.Transactions.HandOutOwedPulls();
            rig.Items.HandOutOwed();
        }
        else
            rig.Transactions.OnIAPGachaPurchased();
        GachaRig.Frames();
        Assert.Equal(5, rig.Received.Count);
        // Exactly one of the two holds here: either the reveal has been presented already, or it
        // waits for a rest while the cards are in the player's hands.
        Assert.Equal(inTheGacha ? 1 : 0, shown.Presented);
        Assert.Equal(!inTheGacha, rig.Items.HasShowsAtRest);

        // Two rests run in each case. For a pull shown in the gacha neither adds a showing; for
        // the others the first shows the five cards and the second finds nothing, so the total is
        // one in every row.
        for (var turn = 0; turn < 2; turn++)
        {
            Fibers.FiberCtrl.Pool.Run(rest.Run(Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of()));
            GachaRig.Frames(10);
        }
        Assert.Equal(1, shown.Presented);
        Assert.Equal(5, shown.Cards);
        Assert.False(rig.Items.HasShowsAtRest);
        Assert.Equal(5, rig.Received.Count);
        // Both kinds of debt have to be gone, since a leftover pull or delivery would be there to
        // hand out again at a later start.
        Assert.Empty(rig.Owed.Pulls);
        Assert.Empty(rig.Owed.Deliveries);
    }

    /// <summary>
    /// A store pull that the store settles late, while the player is in the garden, is shown as soon as the garden is
    /// free for a view, once: not while a rest is due or a view covers the garden, and not again at the next rest.
    /// </summary>
    [Fact]
    public void AStorePullSettledInTheGardenIsShownOnceAsSoonAsTheGardenIsFree()
    {
        var rig = new GachaRig();
        var shown = new RecordedReveals();
        rig.Presentation = shown;
        // The lambda below captures this variable itself, so setting it to true later changes what
        // the idle reveal is told without building it again.
        var free = false;
        var idle = new GachaSystemIdleReveals(rig.Items, _ => free);
        var rest = new GachaSystemRestRevealsPlacementRunnable(rig.Items);
        var garden = Fake<Moravel.Map.IMapState>.Of();
        rig.Transactions.OnIAPGachaPurchased();
        GachaRig.Frames();
        Assert.Equal(5, rig.Received.Count);

        var broken = new EnumeratorResult<bool>();
        // The enumerator ends on its first step when the garden is not free, having presented
        // nothing; the five cards were received all the same.
        Assert.False(idle.ShowIfIdle(garden, broken).MoveNext());
        Assert.Equal(0, shown.Presented);

        free = true;
        // A manual fiber moves when the test steps it, which lets the test stop in the middle of
        // the showing. The first step sets the result to true and presents the reveal.
        var showing = new Fiber(idle.ShowIfIdle(garden, broken), FiberBucket.Manual);
        showing.Step();
        Assert.True(broken.value);
        Assert.Equal(1, shown.Presented);
        // A rest that comes while it shows does not show it again.
        Assert.False(rig.Items.HasShowsAtRest);
        // The showing runs to its end before the rest is tried, so the rest and the second idle
        // call both meet a finished reveal. The final pair (1, 5) shows that neither presented it
        // again.
        showing.StepUntilTerminated();
        Fibers.FiberCtrl.Pool.Run(rest.Run(Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of()));
        GachaRig.Frames(10);
        Assert.False(idle.ShowIfIdle(garden, new()).MoveNext());
        Assert.Equal((1, 5), (shown.Presented, shown.Cards));
        Assert.Empty(rig.Owed.Reveals);
        Assert.Equal(5, rig.Received.Count);
    }

    /// <summary>Shows the pets it knows for a few frames each.</summary>
    private sealed class PrizeViews(params string[] pets) : IGachaRewardPresentation
    {
        /// <summary>
        /// One known pet among the items is enough; a list with none, such as the Mystery claim,
        /// gives false.
        /// </summary>
        public bool ShowsPrizes(List<GameItem> items) => items.Any(item => pets.Contains(item.ItemId));

        public bool ShowsNow => true;

        /// <summary>
        /// Holds for five frames per matching item, one after another: one pet takes five, two
        /// would take ten, and a list without a known pet ends on the first step.
        /// </summary>
        public IEnumerator Present(
            List<GameItem> items,
            List<string> added,
            List<string> converted,
            CorvaneModules.BriskUi.IViewPresenter? presenter = null,
            GachaRevealShowing? showing = null
        )
        {
            foreach (var _ in items.Where(item => pets.Contains(item.ItemId)))
                for (var frame = 0; frame < 5; frame++)
                    yield return null;
        }
    }

    [Fact]
    public void EachClaimAndEachSwappedCardIsReportedOnceWithTheInstance()
    {
        var rig = new GachaRig(GachaRig.Standard(sets: 2));
        var logged = new List<object>();
        var rewards = new GachaSystemCompletionRewardController(rig.Data, rig.Progression, rig.Items, rig.Logger);
        // The result is discarded because the object works through what it is handed: it hears of
        // the claims from the controllers and writes to the fake, whose LogEvent entry keeps the
        // first argument of each call.
        _ = new GachaSystemAnalytics(
            Fake<CorvaneModules.Analytics.Interfaces.IAnalytics>.Of(
                new()
                {
                    ["LogEvent"] = args =>
                    {
                        logged.Add(args![0]!);
                        return null;
                    },
                }
            ),
            rig.Data,
            rig.Progression,
            rig.Transactions,
            rewards
        );
        var metaData = rig.Data.MetaData!;
        rig.Own([.. metaData.SetList.Sets.SelectMany(set => set.Cards).Select(card => card.Id)]);
        // Giving every card may log events of its own, so the list is emptied to leave just what
        // the claims report.
        logged.Clear();

        Assert.True(rewards.ClaimSetReward(1));
        Assert.True(rewards.ClaimCompletionReward());
        GachaRig.Frames();

        // The set claimed at index 1 is reported as number 2: the logged index counts from one.
        // Single also fails if a claim is logged twice.
        var set = Assert.Single(logged.OfType<SetRewardClaimedEvent>());
        Assert.Equal<(object?, object?, object?)>(
            (metaData.SetList.Sets[1].Name, 2, "gacha-1"),
            (set.SetName.GetValue(), set.SetIndex.GetValue(), set.FeatureInstanceId.GetValue())
        );
        Assert.Single(logged.OfType<CompletionRewardClaimedEvent>());
    }

    [Fact]
    public void TheHomeRemembersWhatEachBarShowedAcrossStarts()
    {
        // Both persisters share this storage, so the second one reads what the first saved, as a
        // new start of the game would.
        var stored = new MemoryStorage<GachaMainViewSetsProgressData>();
        var first = new GachaMainViewSetsProgressPersister(stored);
        Assert.Equal(0, first.GetProgress("Blossoms"));

        first.PersistProgress("Blossoms", 4);
        first.PersistProgress("Blossoms", 7);
        first.PersistProgress("Critters", 2);
        var second = new GachaMainViewSetsProgressPersister(stored);

        // The later 7 replaces the 4, and a name never stored reads as 0. The record then holds
        // two entries: the second write for Blossoms added none, and neither did asking for Pond.
        Assert.Equal(
            (7, 2, 0),
            (second.GetProgress("Blossoms"), second.GetProgress("Critters"), second.GetProgress("Pond"))
        );
        Assert.Equal(2, stored.Saved!.ProgressData.Count);
    }

    [Fact]
    public void ALockIsReadBackForItsPlaceAndAnUnknownOneIsUndefined()
    {
        var stored = new MemoryStorage<GachaMainViewLockStateData>();
        new GachaMainViewLockStatePersister(stored).PersistLockState(
            "1",
            GachaMainViewLockState.UnlockedAndAnimationSeen
        );
        // Writes a number that matches no lock state straight into the saved record. The reader is
        // made afterwards, so it meets the number whether it loads at once or on demand.
        stored.Saved!.LockStates["2"] = 17;
        var read = new GachaMainViewLockStatePersister(stored);

        Assert.Equal(GachaMainViewLockState.UnlockedAndAnimationSeen, read.GetLockState("1"));
        // A place with no entry and a place with an unknown number give the same answer, so
        // callers need not tell them apart.
        Assert.Equal(GachaMainViewLockState.Undefined, read.GetLockState("0"));
        Assert.Equal(GachaMainViewLockState.Undefined, read.GetLockState("2"));
    }

    /// <summary>
    /// The home's prize panel opens a lock the first time its set is seen complete and shows it open after; the end's
    /// opens it at every showing and leaves what the home remembers as it was.
    /// </summary>
    [Theory]
    [InlineData(true, GachaMainViewLockState.UnlockedAndAnimationSeen, GachaMainViewLockState.Locked)]
    [InlineData(false, GachaMainViewLockState.UnlockedAndAnimationNotSeen, null)]
    public void APrizeLockOpensOnceOnTheHomeAndAtEveryShowingAtTheEnd(
        bool remembersLockStates,
        GachaMainViewLockState secondShowing,
        GachaMainViewLockState? storedForIncompleteSet
    )
    {
        // Three sets with just the middle one complete let one showing cover both cases: locks 0
        // and 2 stay locked while lock 1 opens.
        var rig = new GachaRig(GachaRig.Standard(sets: 3));
        rig.Own([.. rig.Data.MetaData!.SetList.Sets[1].Cards.Select(card => card.Id)]);
        var stored = new MemoryStorage<GachaMainViewLockStateData>();
        var locks = new GachaMainViewLockStatePersister(stored);
        var controller = new GachaSetsCompletionController(
            rig.Data,
            rig.Progression,
            Fake<IGachaSystemFeatureHandler>.Of([]),
            Fake<CorvaneModules.FeatureManager.IFeatureManager>.Of([]),
            Fake<IGachaSystemAssetFactory>.Of([]),
            Fake<IGachaSpecialRewardViewController>.Of([]),
            locks,
            Fake<CorvaneModules.GameItems.ISupportedGameItems>.Of([]),
            Fake<IGachaTooltipController>.Of([]),
            Fake<IGachaSystemCompletionTooltipListener>.Of([]),
            remembersLockStates
        );
        var view = new FakeSetsView();
        var claims = 0;
        controller.OnCompletionRewardClicked += () => claims++;

        // Updated twice on purpose, as the rows differ in the second showing: the home saved lock
        // 1 as seen during the first and now shows it so, while the end view shows it as not yet
        // seen again.
        controller.UpdateViewElements(
            view,
            Fake<CorvaneModules.ConsecutiveOffers.IConsecutiveOffersPrizeAssetProviders>.Of([])
        );
        controller.UpdateViewElements(
            view,
            Fake<CorvaneModules.ConsecutiveOffers.IConsecutiveOffersPrizeAssetProviders>.Of([])
        );
        // The click reaches the controller's event even though CanClaim is false below, so whoever
        // listens has to decide whether the claim may go ahead.
        view.ClickCompletion();

        Assert.Equal([false, true, false], view.Shown[0].SetCompletionStatus);
        Assert.Equal(
            [
                GachaMainViewLockState.Locked,
                GachaMainViewLockState.UnlockedAndAnimationNotSeen,
                GachaMainViewLockState.Locked,
            ],
            view.Shown[0].LockStates
        );
        Assert.Equal(secondShowing, view.Shown[1].LockStates[1]);
        Assert.False(view.Shown[1].CanClaim);
        Assert.Equal(GachaCompletionRewardType.Other, view.Shown[1].RewardType);
        // Locks are stored under the set's index as text. The home writes Locked even for the
        // incomplete set 0; the end view writes nothing, so the null in its row becomes Undefined
        // here.
        Assert.Equal(storedForIncompleteSet ?? GachaMainViewLockState.Undefined, locks.GetLockState("0"));
        Assert.Equal(1, claims);
    }

    /// <summary>
    /// The home's set panels rise from what it showed last, badge sets with owned cards not seen on their page, and
    /// remember what they show; the end's rise from what the home showed too, with no badge, and remember nothing.
    /// Both pass a panel's claim and tap on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSetPanelsOfTheHomeRememberTheirBarsAndBadgeUnseenCardsAndTheEndsDoNeither(
        bool remembersProgressAndBadges
    )
    {
        var rig = new GachaRig(GachaRig.Standard(sets: 3));
        var sets = rig.Data.MetaData!.SetList.Sets;
        // The three sets cover the three states: set 0 has two cards, set 1 is complete and set 2
        // is empty.
        rig.Own([.. sets[0].Cards.Take(2).Select(card => card.Id), .. sets[1].Cards.Select(card => card.Id)]);
        var seen = new GachaCardsSeenPersister(rig.Data, new MemoryStorage<GachaSeenCardsData>());
        // Marking set 1's cards as seen keeps its badge off although all of them are owned. Set
        // 0's two cards stay unseen, so it is the one that can have a badge.
        seen.PersistSetSeen(sets[1].Name, sets[1].Cards.Select(card => card.Id));
        var progress = new GachaMainViewSetsProgressPersister(new MemoryStorage<GachaMainViewSetsProgressData>());
        // A stored 1 against two owned cards makes set 0's bar rise from 1 to 2 in the first
        // update, whichever view is tested. Set 1 has nothing stored and rises from 0 to full.
        progress.PersistProgress(sets[0].Name, 1);
        var controller = new GachaSetsPanelsController(
            rig.Data,
            rig.Progression,
            Fake<IGachaSystemFeatureHandler>.Of([]),
            Fake<CorvaneModules.FeatureManager.IFeatureManager>.Of([]),
            Fake<IGachaSystemAssetFactory>.Of([]),
            Fake<IGachaSpecialRewardViewController>.Of([]),
            seen,
            progress,
            remembersProgressAndBadges
        );
        var view = new FakeSetsView();
        var clicks = new List<string>();
        controller.OnClaimSetRewardClicked += set => clicks.Add("claim " + set);
        controller.OnSetClicked += set => clicks.Add("open " + set);

        controller.UpdateViewElements(view);
        controller.UpdateViewElements(view);
        view.ClickSet("claim", sets[1].Name);
        view.ClickSet("open", sets[0].Name);

        var total = sets[0].Cards.Count;
        var first = view.Panels[0];
        Assert.Equal(
            ["1/" + total, "0/" + sets[1].Cards.Count, "0/" + sets[2].Cards.Count],
            first.Select(set => set.DisplayTextInitial)
        );
        Assert.Equal(
            ["2/" + total, sets[1].Cards.Count + "/" + sets[1].Cards.Count, "0/" + sets[2].Cards.Count],
            first.Select(set => set.DisplayTextFinal)
        );
        Assert.Equal([false, true, false], first.Select(set => set.CanClaim));
        Assert.Equal([remembersProgressAndBadges, false, false], first.Select(set => set.ShowNotificationIcon));
        // The second update starts where the first ended if progress was saved: from 2 on the
        // home, and still from 1 at the end.
        Assert.Equal(remembersProgressAndBadges ? "2/" + total : "1/" + total, view.Panels[1][0].DisplayTextInitial);
        Assert.Equal(remembersProgressAndBadges ? 2 : 1, progress.GetProgress(sets[0].Name));
        // Zero for the end view confirms that nothing was written for set 1, although its panel
        // showed a full bar twice.
        Assert.Equal(remembersProgressAndBadges ? sets[1].Cards.Count : 0, progress.GetProgress(sets[1].Name));
        Assert.Equal(["claim " + sets[1].Name, "open " + sets[0].Name], clicks);
    }

    private sealed class FakeSetsView : IGachaSetsView
    {
        public List<GachaMainViewCompletionData> Shown { get; } = [];

        public List<List<GachaViewSetData>> Panels { get; } = [];

        /// <summary>
        /// Subscribers are held in plain lists because the interface's events are implemented with
        /// their own accessors below; the Click methods call each one in the order it subscribed.
        /// </summary>
        private readonly List<Action> completionClicks = [];
        private readonly List<Action<string>> claimClicks = [];
        private readonly List<Action<string>> setClicks = [];

        public void ClickCompletion() => completionClicks.ForEach(click => click());

        /// <summary>
        /// Any word other than "claim" counts as a tap on the set, so a misspelt word would raise
        /// the wrong click rather than fail.
        /// </summary>
        public void ClickSet(string what, string set) =>
            (what == "claim" ? claimClicks : setClicks).ForEach(click => click(set));

        event Action<string> IGachaSetsView.OnClaimSetRewardClicked
        {
            add => claimClicks.Add(value);
            remove => claimClicks.Remove(value);
        }

        event Action<string> IGachaSetsView.OnSetClicked
        {
            add => setClicks.Add(value);
            remove => setClicks.Remove(value);
        }

        event Action IGachaSetsView.OnCompletionRewardClicked
        {
            add => completionClicks.Add(value);
            remove => completionClicks.Remove(value);
        }

        /// <summary>
        /// Keeps the very list it is given, not a copy, one entry per update. Comparing the first
        /// and second showing thus relies on the controller passing new data each time.
        /// </summary>
        public void UpdateSets(
            IGachaSystemAssetFactory assetFactory,
            IGachaSpecialRewardViewController specialRewardViewController,
            List<GachaViewSetData> setDataList
        ) => Panels.Add(setDataList);

        public void UpdateSetCompletion(
            IGachaSystemAssetFactory assetFactory,
            IGachaSpecialRewardViewController specialRewardViewController,
            IGachaTooltipController tooltipController,
            GachaMainViewCompletionData completionData,
            IGachaSystemCompletionTooltipListener completionTooltipListener
        ) => Shown.Add(completionData);
    }

    [Fact]
    public void TheEndViewsRewardsAddUpEachItemAndListPetsBeforeOutfitsBeforeItems()
    {
        InventoryItems Items(string[] special, params (string Id, int Amount)[] consumables) =>
            new()
            {
                Consumables = [.. consumables.Select(item => new ItemAmount(item.Id, item.Amount))],
                SpecialRewards = [.. special],
            };
        // Amounts with the same id are added up over the sets and the completion reward: 100 + 100
        // + 50 coins give 250. Items keep the order in which they first appear, and the completion
        // reward's come last, so Life follows BoosterBomb.
        var combined = GachaEndViewController.CombineInventoryItems(
            [Items([], ("Coin", 100), ("BoosterBomb", 2)), Items(["Wardrobe.Juniper.Plaid"], ("Coin", 100))],
            Items(["Duckling"], ("Life", 1), ("Coin", 50))
        );
        Assert.Equal(
            [("Coin", 250), ("BoosterBomb", 2), ("Life", 1)],
            combined.Consumables.Select(item => (item.ItemId, item.Amount))
        );
        Assert.Equal(["Wardrobe.Juniper.Plaid", "Duckling"], combined.SpecialRewards);
        // Null for both arguments is accepted and gives an empty result, not an exception.
        Assert.Empty(GachaEndViewController.CombineInventoryItems(null, null).Consumables);

        // The ids passed second decide what counts as a pet. The combined list has the outfit
        // first, so the split by kind, not the order of the input, is what lets pets be listed
        // ahead; the three consumables go to the last list.
        GachaRewardsWidgetScrollListController.SortRewardsByPriority(
            combined,
            ["Duckling"],
            out var pets,
            out var outfits,
            out var inventory
        );
        Assert.Equal(["Duckling"], pets);
        Assert.Equal(["Wardrobe.Juniper.Plaid"], outfits);
        Assert.Equal(3, inventory.Count);
    }

    [Fact]
    public void SeenCardsAreKeptForEachSetOfTheRunningInstanceOnly()
    {
        var rig = new GachaRig();
        var seen = new GachaCardsSeenPersister(rig.Data, new MemoryStorage<GachaSeenCardsData>());
        // The repeated s1c1 is kept once. The check below sorts the ids first, so it does not
        // depend on the order they are stored in.
        seen.PersistSetSeen("set1", ["s1c1", "s1c2", "s1c1"]);
        seen.PersistSetSeen("set2", ["s2c9"]);

        Assert.Equal(["s1c1", "s1c2"], seen.GetSetCardsSeen("set1").Order());
        Assert.Equal(["s2c9"], seen.GetSetCardsSeen("set2"));
        // The same persister finds nothing once the instance changes, so it compares the id at the
        // time of the call rather than keeping the one it was built with.
        rig.Data.FeatureInstanceId = "gacha-2";
        Assert.Empty(seen.GetSetCardsSeen("set1"));
    }
}

/// <summary>One record kept in memory, as the preferences would keep it.</summary>
internal sealed class MemoryStorage<T> : CorvaneModules.CorvanePrefs.ILocalStorageObject<T>
    where T : class, new()
{
    /// <summary>
    /// Null until something is saved and again after Delete; tests read it to see what was written,
    /// without going through a persister.
    /// </summary>
    public T? Saved { get; private set; }

    /// <summary>
    /// Keeps the reference, so a later change to the same object shows in the saved record without
    /// another Save.
    /// </summary>
    public void Save(T? data) => Saved = data;

    /// <summary>
    /// Before the first save each call gives a new empty object that is not kept, so changes to it
    /// are lost unless they are passed to Save.
    /// </summary>
    public T Load() => Saved ?? new T();

    public bool Exists() => Saved is not null;

    public void Delete() => Saved = null;
}
