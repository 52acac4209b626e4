/*
 * Drives a real bank from PiggyBankRig, and the classes around it, through filling, emptying,
 * claiming, merging saved states, deferred purchases and reminders. A test that needs a bank
 * builds its own rig, so coins, vault ids and configuration do not leak from one to the next.
 * Neighbouring services are fakes that count calls or note them in a list, and the assertions
 * check those notes together with the stored state. The reminder tests run the placement's fiber
 * to its end by hand, and the deferred purchase test listens to a static event that it must let go
 * of again.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.PiggyBank;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization;

/// <summary>The vault: how it fills and empties, when it reminds, and how its bar reads.</summary>
public sealed class PiggyBankTests
{
    [Fact]
    public void CoinsAreTrimmedToTheCapacityAndTheVaultGetsItsIdBeforeCoinsAddedIsRaised()
    {
        var rig = new PiggyBankRig();
        var bank = rig.Bank;
        List<string> events = [];
        // Each note also records whether the vault has an id at that moment. A new vault has none
        // yet when CoinsUpdated is raised, so a listener that needs the id must use CoinsAdded.
        bank.CoinsUpdated += coins => events.Add($"updated {coins} id:{rig.State.GetCurrentVauldId() != ""}");
        bank.CoinsAdded += coins => events.Add($"added {coins} id:{rig.State.GetCurrentVauldId() != ""}");
        bank.StatusUpdated += status => events.Add($"status {status}");

        // 150 is below the minimum of 200 for opening, so no status change is raised.
        bank.AddCoins(150);
        // 150 and 900 would make 1050, so only 850 go in. The Full status comes after the new
        // count and before CoinsAdded.
        bank.AddCoins(900);
        // Nothing fits any more, so the count and status events stay silent, but CoinsAdded still
        // comes, with 0, and the last added amount drops from 850 to 0.
        bank.AddCoins(40);

        Assert.Equal(
            [
                "updated 150 id:False",
                "added 150 id:True",
                "updated 1000 id:True",
                "status Full",
                "added 850 id:True",
                "added 0 id:True",
            ],
            events
        );
        Assert.Equal(1000, rig.Coins);
        Assert.Equal(0, bank.GetLastCoinsAmountAdded());
        Assert.True(bank.IsFull());
    }

    [Theory]
    [InlineData(false, true, 10, true)] // disabled
    [InlineData(true, false, 10, true)] // not downloaded
    [InlineData(true, true, 4, true)] // level locked
    [InlineData(true, true, 10, false)] // introduction not seen
    public void AnInactivePiggyBankTakesNothing(bool enabled, bool downloaded, int level, bool tutorialSeen)
    {
        var rig = new PiggyBankRig(tutorialSeen: tutorialSeen, level: level) { Downloaded = downloaded };
        rig.Config.Enabled = enabled;
        rig.Bank.AddCoins(100);
        rig.Bank.AddCoins(100);
        Assert.Equal(0, rig.Coins);
        Assert.Equal(0, rig.Bank.GetLastCoinsAmountAdded());
        // The vault gets no id either: one is given only when coins are really taken in.
        Assert.Equal("", rig.State.GetCurrentVauldId());
    }

    [Fact]
    public void OverALoweredCapacityTheVaultKeepsItsCoinsAndAddsNothing()
    {
        var rig = new PiggyBankRig();
        rig.Bank.AddCoins(900);
        rig.Config.MaxCoinCapacity = 600;
        // Starts at -1 so that an event reporting 0 can be told from no event at all.
        var added = -1;
        rig.Bank.CoinsAdded += coins => added = coins;

        // The room left is 600 - 900 = -300. It has to count as none, or the add would take coins
        // out or report a negative amount.
        rig.Bank.AddCoins(50);

        Assert.Equal((900, 0, 0), (rig.Coins, added, rig.Bank.GetLastCoinsAmountAdded()));
        Assert.True(rig.Bank.IsFull());
    }

    [Fact]
    public void SettingTheSameCountDoesNothingAndEmptyingStartsANewVault()
    {
        var rig = new PiggyBankRig();
        // Taken before the call, to show that setting the count it already has neither saves nor
        // creates an id.
        var saves = rig.Settings.Saves;
        rig.Bank.SetCoins(0);
        Assert.Equal((saves, ""), (rig.Settings.Saves, rig.State.GetCurrentVauldId()));

        rig.Bank.AddCoins(300);
        var first = rig.State.GetCurrentVauldId();
        rig.Bank.EmptyBank();

        Assert.Equal(36, first.Length);
        // The id changes at the emptying itself. The merge relies on this to tell a claimed vault
        // from one that merely holds fewer coins.
        Assert.NotEqual(first, rig.State.GetCurrentVauldId());
        Assert.Equal(PiggyBankStatus.NotAvailable, rig.Bank.GetCurrentStatus());
    }

    /// <summary>
    /// -1 leaves the rig's configured 2 and 24 in force, while 0 is a limit of its own. The two
    /// values are judged separately, so (5, -1) gives 5 and 24.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 2, 24)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(5, -1, 5, 24)]
    public void APopupLimitOfZeroOrMoreReplacesTheConfiguredOne(int times, int hours, int expectedTimes, int expected)
    {
        var bank = new PiggyBankRig().Bank;
        bank.SetPiggyBankPopupLimit(new(times, hours));
        Assert.Equal(
            (expectedTimes, expected),
            (
                bank.GetNumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay(),
                bank.GetAdditionalDelayInHoursBetweenPopupShowAfterFull()
            )
        );
    }

    /// <summary>
    /// With 200 and 1000, 100 coins give 100 / 200 * 0.5 = 0.25, and 600 give 0.5 + 400 / 800 * 0.5
    /// = 0.75. When the minimum is zero or equals the capacity there are no two halves, and the bar
    /// shows the plain share of the capacity: 300 of 1000 is 0.3.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, 250, 0.25f)]
    [InlineData(500, 1000, 750, 0.75f)]
    [InlineData(200, 1000, 100, 0.25f)]
    [InlineData(200, 1000, 200, 0.5f)]
    [InlineData(200, 1000, 600, 0.75f)]
    [InlineData(200, 1000, 0, 0f)]
    [InlineData(200, 1000, 1500, 1f)]
    // Thresholds outside 0 < minimum < capacity clamp the bar instead of dividing by zero.
    [InlineData(0, 0, 0, 0f)]
    [InlineData(0, 0, 10, 1f)]
    [InlineData(1000, 1000, 500, 0.5f)]
    [InlineData(1000, 1000, 1200, 1f)]
    [InlineData(0, 1000, 300, 0.3f)]
    public void TheBarsFirstHalfRunsToTheMinimumAndItsSecondToTheCapacity(int min, int max, int coins, float fill) =>
        Assert.Equal(fill, PiggyBankViewExtension.FillFraction(min, max, coins), 4);

    [Fact]
    public void TheMergeKeepsTheFullerVaultWithItsIdAndAnIntroductionSeenAnywhere()
    {
        var kept = new PiggyBankPersistableState { CollectedCoins = 300, CurrentVaultId = "a" };
        // With null for the last synchronised state nothing can show that a vault was claimed, so
        // the larger count wins and brings its own id along.
        kept.MergeFromOther(
            new()
            {
                CollectedCoins = 500,
                CurrentVaultId = "b",
                TutorialShown = true,
            },
            null
        );
        Assert.Equal((500, "b", true), (kept.CollectedCoins, kept.CurrentVaultId, kept.TutorialShown));
        // The smaller vault changes nothing, and the introduction stays seen although this copy
        // says it was not.
        kept.MergeFromOther(new() { CollectedCoins = 100, CurrentVaultId = "c" }, null);
        Assert.Equal((500, "b", true), (kept.CollectedCoins, kept.CurrentVaultId, kept.TutorialShown));
    }

    /// <summary>
    /// A vault claimed on one device since the last synchronisation does not come back full from the other's copy,
    /// whichever device takes in whose copy; otherwise the fuller vault wins as without a last synchronisation.
    /// </summary>
    [Theory]
    [InlineData(500, "a", 500, "a", 0, "b", 0, "b")] // the other device claimed the vault both knew
    [InlineData(0, "b", 500, "a", 500, "a", 0, "b")] // this device claimed it
    [InlineData(0, "b", 500, "a", 600, "a", 0, "b")] // claimed here while the other still filled it
    [InlineData(500, "a", 500, "a", 40, "c", 40, "c")] // claimed there and filling again
    [InlineData(20, "b", 500, "a", 30, "c", 30, "c")] // claimed on both: the fuller new vault
    [InlineData(300, "a", 200, "a", 400, "a", 400, "a")] // the same vault filled on both
    [InlineData(300, "a", 100, "a", 250, "a", 300, "a")]
    public void AVaultClaimedOnEitherDeviceStaysClaimedThroughAMerge(
        int coins,
        string vault,
        int lastCoins,
        string lastVault,
        int newestCoins,
        string newestVault,
        int keptCoins,
        string keptVault
    )
    {
        // A claim shows as an id that differs from the last one both devices knew. If just one
        // side has a new id, that side wins whatever the coins: 0 in "b" beats 600 in "a" when the
        // last was "a". If both ids are new, or both are still the old one, the fuller vault wins,
        // as 30 in "c" over 20 in "b".
        var kept = new PiggyBankPersistableState { CollectedCoins = coins, CurrentVaultId = vault };
        var newest = new PiggyBankPersistableState { CollectedCoins = newestCoins, CurrentVaultId = newestVault };
        var last = new PiggyBankPersistableState { CollectedCoins = lastCoins, CurrentVaultId = lastVault };
        kept.MergeFromOther(newest, last);
        Assert.Equal((keptCoins, keptVault), (kept.CollectedCoins, kept.CurrentVaultId));
        // Merging again, with the other copy now also the last known one, must not undo the
        // result. In the third row the old vault "a" with 600 coins comes in once more, and the
        // empty "b" still stands.
        kept.MergeFromOther(newest, newest);
        Assert.Equal((keptCoins, keptVault), (kept.CollectedCoins, kept.CurrentVaultId));
    }

    [Fact]
    public void EveryPiggyBankItemClaimsTheVaultAndOnlyTheExactTypeCounts()
    {
        var rig = new PiggyBankRig();
        rig.Bank.AddCoins(400);
        var granted = 0;
        var inventory = Fake<IInventoryManager>.Of(new() { ["Add"] = args => granted += (int)args![1]! });
        var claimer = new PiggyBankContentClaimer(rig.Bank, inventory, rig.State);
        List<(int, string, int)> claims = [];
        claimer.ContentClaimed += (amount, session) => claims.Add((amount.Amount, session, rig.Coins));
        var items = new PiggyBankSupportedGameItems(claimer);

        // The lower-case type is passed over, which leaves two claims. The first takes all 400
        // coins and the second finds an empty vault, yet is still announced, with 0; the items'
        // own Amount of 1 is not what is granted.
        items.GiveItems(
            [
                new() { ItemType = "PiggyBank", Amount = 1 },
                new() { ItemType = "piggybank", Amount = 1 },
                new() { ItemType = "PiggyBank", Amount = 1 },
            ],
            new PurchaseInfoDto("tag", SessionId: "s1")
        );

        // The claim is announced while the vault still holds its coins.
        Assert.Equal([(400, "s1", 400), (0, "s1", 0)], claims);
        Assert.Equal((400, 0), (granted, rig.Coins));
    }

    [Fact]
    public void ADeferredPurchaseOfAnEmptyVaultGivesAndRecordsNothing()
    {
        var rig = new PiggyBankRig();
        var claimed = 0;
        // This claimer only counts and leaves the bank alone, so the vault changes only through
        // the test's own calls.
        var claimer = Fake<IPiggyBankContentClaimer>.Of(new() { ["Claim"] = _ => claimed++ });
        var purchaser = Fake<IPiggyBankPurchaser>.Of(new() { ["GetFullIdentifier"] = _ => "app.iap.piggy_bank" });
        List<string> settled = [];
        var settlement = Fake<IPurchaseSettlement>.Of(
            new()
            {
                ["Settle"] = args =>
                {
                    // The second argument prints as nothing here, which is why the expected texts
                    // at the end close with a space.
                    settled.Add($"{args![0]} {args[1]}");
                    return null;
                },
            }
        );
        var observer = new PiggyBankDeferredPurchaseObserver(purchaser, rig.Bank, claimer, settlement);
        var purchase = new PurchaseEventData("app.iap.piggy_bank", "s9", null!, default);
        // The kill loop aims at the hand-out and the settlement: those of this test's thread.
        List<string> steps = [];
        var thread = Environment.CurrentManagedThreadId;
        void Reached(string step)
        {
            if (Environment.CurrentManagedThreadId == thread)
                steps.Add(step);
        }
        // The event is static, so the handler is removed in a finally block; otherwise a failed
        // assertion would leave it attached for later tests.
        Corvane.CrashSteps.Reached += Reached;
        try
        {
            Assert.True(observer.IsPurchaseRelevantForObserver(purchase));
            Assert.Null(observer.GetCompletedPurchaseInfo(purchase));
            // With no coins there is nothing to claim, but the purchase is settled all the same,
            // so the settlement is the only step seen.
            observer.GivePurchaseRewards(purchase);
            Assert.Equal(0, claimed);
            Assert.Equal([Corvane.CrashSteps.PurchaseSettled], steps);
        }
        finally
        {
            Corvane.CrashSteps.Reached -= Reached;
        }

        rig.Bank.AddCoins(250);
        Assert.Equal(250, observer.GetCompletedPurchaseInfo(purchase)!.RewardsGiven[0].Amount);
        // The steps are cleared but the settlements are not, so the last assertion counts one for
        // each of the two deliveries.
        steps.Clear();
        Corvane.CrashSteps.Reached += Reached;
        try
        {
            observer.GivePurchaseRewards(purchase);
        }
        finally
        {
            Corvane.CrashSteps.Reached -= Reached;
        }
        Assert.Equal(1, claimed);
        // The reward comes before the settlement. In the other order, a kill between the two would
        // leave a purchase settled with nothing given.
        Assert.Equal([Corvane.CrashSteps.PurchaseGiven, Corvane.CrashSteps.PurchaseSettled], steps);
        // Each delivery is settled as it is handed out, so that the store consumes it rather than sending it again
        // at every start, to open a refilled vault once more.
        Assert.Equal(["app.iap.piggy_bank ", "app.iap.piggy_bank "], settled);
    }

    [Fact]
    public void TheFullVaultRemindsFreelyUpToItsLimitAndThenOnlyAfterTheDelay()
    {
        var rig = new PiggyBankRig();
        // The fake clock reads this variable at each call, so raising it later moves the server's
        // time for the persister and the placement alike.
        var now = 100_000;
        var features = Fake<IFeatureManager>.Of(new() { ["ServerTime"] = _ => now });
        var persister = new PiggyBankPlacementSeenInfoPersister(features, new MemoryStorage());
        var flows = 0;
        var flowStack = Fake<IFlowStack>.Of(
            new()
            {
                ["PushAndWait"] = _ =>
                {
                    flows++;
                    // An empty enumerator makes the pushed flow end at once, so the placement's
                    // run can go on to its end.
                    return Enumerable.Empty<object>().GetEnumerator();
                },
            }
        );
        var placements = new PiggyBankPlacements(
            rig.Bank,
            rig.Activation,
            Fake<IPiggyBankControllerFactory>.Of([]),
            flowStack,
            features,
            persister
        );
        // The fiber is stepped to its end within this call, so the number of flows is final when
        // it returns.
        void Run() =>
            new Fiber(placements.Run(Fake<IPlacementViewMediator>.Of([])), FiberBucket.Manual).StepUntilTerminated();
        // Reaching the capacity is what arms the reminder, and it stays armed though the vault is
        // empty again by the time of the run. The emptying also lets the next fill count as a
        // change, because setting an equal count does nothing.
        void FillAndEmpty()
        {
            rig.Bank.SetCoins(1000);
            rig.Bank.EmptyBank();
        }

        rig.Bank.SetCoins(300); // openable: always armed
        Run();
        Run();
        // One arming gives one showing: the second run finds no new change of status and stays
        // quiet.
        Assert.Equal(1, flows);

        FillAndEmpty();
        Run();
        FillAndEmpty();
        Run();
        // Three flows but a count of two: the showing for the vault that could be opened but was
        // not full does not use up the configured limit of 2.
        Assert.Equal((3, 2), (flows, persister.GetNumberOfTimesPlacementSeenAfterFull()));

        FillAndEmpty(); // the third: only once the hours have passed since the last showing
        Run();
        Assert.Equal(3, flows);
        // The configured delay of 24 hours in seconds: the last showing was at 100000, so the
        // clock now stands at 186400.
        now += 24 * 3600;
        FillAndEmpty();
        Run();
        Assert.Equal((4, now), (flows, persister.GetServerTimeAtLastPlacementSeen()));
    }

    [Fact]
    public void BeforeTheIntroductionEveryRunShowsTheViewAndADisabledPiggyBankShowsNothing()
    {
        var rig = new PiggyBankRig(tutorialSeen: false);
        var flows = 0;
        var flowStack = Fake<IFlowStack>.Of(
            new()
            {
                ["PushAndWait"] = _ =>
                {
                    flows++;
                    return Enumerable.Empty<object>().GetEnumerator();
                },
            }
        );
        var features = Fake<IFeatureManager>.Of(new() { ["ServerTime"] = _ => 500 });
        var persister = new PiggyBankPlacementSeenInfoPersister(features, new MemoryStorage());
        var placements = new PiggyBankPlacements(
            rig.Bank,
            rig.Activation,
            Fake<IPiggyBankControllerFactory>.Of([]),
            flowStack,
            features,
            persister
        );
        void Run() =>
            new Fiber(placements.Run(Fake<IPlacementViewMediator>.Of([])), FiberBucket.Manual).StepUntilTerminated();

        // The fake flow never marks the introduction as seen, so the second run meets the same
        // state as the first and shows the view again without any coins added.
        Run();
        Run();
        // These showings leave no trace in the persister: the time stays 0 although the server's
        // clock says 500, so they cannot delay a later reminder.
        Assert.Equal((2, 0), (flows, persister.GetServerTimeAtLastPlacementSeen()));
        rig.Config.Enabled = false;
        Run();
        Assert.Equal(2, flows);
    }

    /// <summary>
    /// Keeps the saved object itself and not a copy, so later changes to that object show in the
    /// next Load. Saving null is the same as deleting.
    /// </summary>
    private sealed class MemoryStorage : ILocalStorageObject<PiggyBankPlacementSeenData>
    {
        private PiggyBankPlacementSeenData? data;

        public void Save(PiggyBankPlacementSeenData? saved) => data = saved;

        public bool Exists() => data is not null;

        /// <summary>
        /// Before the first save this returns a new object that is not kept, so changes to it are
        /// lost unless it is saved.
        /// </summary>
        public PiggyBankPlacementSeenData Load() => data ?? new();

        public void Delete() => data = null;
    }
}
