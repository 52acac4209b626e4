using System.Security.Cryptography;
using System.Text;
using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.Random;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.ShopItemPurchasing.Analytics;
using Orvelind.Engine.Storage;
using Orvelind.Testing;
using IUserSettings = CorvaneModules.UserSettings.IUserSettings;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>
/// The gacha's pulls and claims over a save on disk and the real shop, killed at each moment of a hand-over: the next
/// start, from what was written, holds every card and item exactly once.
/// </summary>
public sealed class GachaKillTests : FreshStaticState
{
    private const string Product = "app.gacha_pull";

    private readonly ScratchFolder folder = new();

    /// <summary>The store's own memory of what was paid, which a kill of the game does not touch.</summary>
    private readonly List<string> paidAtTheStore = [];

    /// <summary>What the store consumed once the game settled it, which it answers for no more.</summary>
    private readonly HashSet<string> consumedAtTheStore = [];

    private string? killAt;
    private bool killed;

    private int coinRoadFrames = 3;

    /// <summary>Whether each start's gacha shows its deliveries, away from the tree's views; by default none shows.</summary>
    private bool showing;

    public GachaKillTests()
    {
        CrashSteps.Reached += Kill;
        PreferenceStore.Current = new(new PreferenceFile(folder["preferences.json"]));
    }

    protected override void CleanUp()
    {
        CrashSteps.Reached -= Kill;
        PreferenceStore.Current.Flush();
        folder.Dispose();
    }

    [Theory]
    [InlineData(CrashSteps.PurchasePaid)]
    [InlineData(CrashSteps.PurchaseGiven)]
    [InlineData(CrashSteps.PurchaseSettled)]
    [InlineData(CrashSteps.GachaPullDrawn)]
    [InlineData(CrashSteps.GachaCardsGiven)]
    [InlineData(null)]
    public void AStorePullKilledAtAnyMomentOfItsHandOverGivesItsCardsAndCoinsOnceAtTheNextStart(string? step)
    {
        var game = Start();
        killAt = step;
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 30, until: () => killed);

        if (killed)
            game = Restart();
        Assert.Equal(500, game.Coins);
        // Five slots, each card either new or turned into duplicate tokens.
        Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Empty(game.Owed.Deliveries);
        Assert.Empty(game.Owed.Pulls);
        // Drawn once: the store's answer again for a pull owed already draws nothing.
        Assert.Equal(1, game.Data.Custom.CurrencyToPullCountMap?.GetValueOrDefault(nameof(CurrencyEnum.IAP)));

        // And once only: more starts give nothing more.
        game = Restart();
        Assert.Equal(500, game.Coins);
        Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Single(paidAtTheStore);
    }

    /// <summary>
    /// A pull paid in tokens is paid and owed in one write, and handed out and forgotten in another: killed as it is
    /// drawn, the next start holds the tokens and none of the cards; killed as the cards are given, the tokens are
    /// spent and the cards come at the next start. Never the price without the cards, nor the cards twice.
    /// </summary>
    [Theory]
    [InlineData(CrashSteps.GachaPullDrawn)]
    [InlineData(CrashSteps.GachaCardsGiven)]
    [InlineData(null)]
    public void ATokenPullKilledAtAnyMomentIsPaidAndGivenTogetherOrNotAtAll(string? step)
    {
        var game = Start();
        game.Progression.OnGachaTokensAdded(10);
        game.Run(frames: 1, until: () => false);

        killAt = step;
        game.Try(() =>
        {
            game.Transactions.PullGacha(CurrencyEnum.GachaTokens);
            return true;
        });
        // The end of the frame that the machine's button was pressed in.
        if (!killed)
            CorvanePlayerPrefs.SaveNow();
        game.Run(frames: 30, until: () => killed);
        var drawn = step != CrashSteps.GachaPullDrawn;
        for (var start = 0; start < 2; start++)
        {
            if (killed || start > 0)
                game = Restart();
            Assert.Equal(drawn ? 0 : 10, game.Progression.GetGachaTokens());
            // Three slots, each card either new or turned into duplicate tokens.
            Assert.Equal(
                drawn ? 3 : 0,
                game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5)
            );
            Assert.Empty(game.Owed.Deliveries);
        }
    }

    [Theory]
    [InlineData(CrashSteps.GachaRewardClaimed)]
    [InlineData(CrashSteps.GachaRewardGiven)]
    [InlineData(null)]
    public void ASetOrTheCompletionRewardKilledBetweenItsClaimAndItsHandOutIsGivenOnceAtTheNextStart(string? step)
    {
        var game = Start();
        game.Own([.. GachaRig.CardIds(game.Data.MetaData!)]);
        game.Run(frames: 1, until: () => false);

        killAt = step;
        game.Try(() => game.Rewards.ClaimSetReward(0));
        // The shop takes its frames, as its coin road does: a kill between frames finds the claim written.
        game.Run(frames: step is null ? 2 : 30, until: () => killed);
        game = Restart();
        Assert.Equal(step == CrashSteps.GachaRewardClaimed ? 0 : 300, game.Coins);
        Assert.Equal(step != CrashSteps.GachaRewardClaimed, game.Progression.IsSetRewardCollected("set1"));

        // Claimed again where the kill came before the claim was written; the completion reward alike.
        game.Rewards.ClaimSetReward(0);
        game.Run(frames: 30, until: () => false);
        killAt = step;
        game.Try(game.Rewards.ClaimCompletionReward);
        game.Run(frames: step is null ? 2 : 30, until: () => killed);
        game = Restart();
        game.Rewards.ClaimCompletionReward();
        game.Run(frames: 30, until: () => false);
        game = Restart();

        Assert.Equal(300 + 2000, game.Coins);
        Assert.True(game.Progression.IsSetRewardCollected("set1"));
        Assert.True(game.Progression.IsCompletionRewardCollected());
        Assert.Empty(game.Owed.Deliveries);
    }

    [Fact]
    public void AStorePullPaidAfterItsInstanceEndedGivesThatInstancesPackItems()
    {
        // Paid late: the store answers once the instance has ended and is gone.
        var game = Start(storeAnswers: false);
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 5, until: () => false);
        (game.Data.IsActive, game.Data.Stored) = (false, false);
        game.AnswerLate();
        game.Run(frames: 30, until: () => false);

        Assert.Equal(500, game.Coins);
        Assert.Empty(game.Data.Custom.OwnedCardIds());
        Assert.Empty(game.Owed.Pulls);
        Assert.Empty(game.Owed.Deliveries);
        Assert.Empty(game.Logger.Errors);
    }

    [Fact]
    public void AStorePullPaidWhileItsInstanceIsNotYetUsableWaitsForItAcrossAStart()
    {
        // As at a start before the instance's assets are ready: the instance is kept, and the pull waits for it.
        var game = Start(storeAnswers: false);
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 5, until: () => false);
        (game.Data.IsActive, game.Data.Stored) = (false, true);
        game.AnswerLate();
        game.Run(frames: 30, until: () => false);
        Assert.Equal(0, game.Coins);
        Assert.Single(game.Owed.Pulls);

        game = Restart(usable: false);
        Assert.Single(game.Owed.Pulls);
        game.Data.IsActive = true;
        game.Run(frames: 30, until: () => false);

        Assert.Equal(500, game.Coins);
        Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Empty(game.Owed.Pulls);
        Assert.Empty(game.Owed.Deliveries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CardsOwedByAnInstanceThatHasEndedStayOutOfTheNextOneAndItsItemsAreStillGiven(bool sameCards)
    {
        var game = Start();
        killAt = CrashSteps.GachaCardsGiven;
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 30, until: () => killed);
        Assert.True(killed);

        // The instance ends before the next start, and another one, of cards of its own, runs by the time it is ready.
        game = Restart(usable: false);
        Assert.Single(game.Owed.Deliveries);
        var next = MetaData();
        foreach (var card in next.SetList.AllCards.Where(_ => !sameCards))
            card.Id = "next_" + card.Id;
        (game.Data.MetaData, game.Data.FeatureInstanceId, game.Data.Custom) = (next, "gacha-2", new());
        game.Data.IsActive = true;
        game.Run(frames: 30, until: () => false);

        Assert.Equal(500, game.Coins);
        Assert.Empty(game.Data.Custom.OwnedCardIds());
        Assert.Equal(0, game.Data.Custom.DuplicateTokens);
        Assert.Empty(game.Owed.Deliveries);
        Assert.Empty(game.Logger.Errors);
    }

    /// <summary>
    /// The store pull is drawn in the write that tells the store it is settled, and killed then: the newest save
    /// alone owes its contents. One copy of its record damaged, the other copy of the same save is read, rather than
    /// the save before, which owes nothing and whose store would never hand the purchase out again.
    /// </summary>
    [Theory]
    [InlineData(GachaOwedDeliveries.StorageKey)]
    [InlineData(GachaOwedCopies.TwinKey)]
    public void ADebtThatOnlyTheNewestSaveHoldsOutlivesTheDamageOfOneCopyOfItsRecord(string damaged)
    {
        var game = Start();
        killAt = CrashSteps.PurchaseSettled;
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 30, until: () => killed);
        Assert.True(killed);

        Flip(GachaSystemBuilder.Domain + damaged);
        game = Restart();
        Assert.NotNull(PreferenceStore.Current.UntoldRepair);
        Assert.Equal(500, game.Coins);
        Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Empty(game.Owed.Deliveries);
        Assert.Equal(500, Restart().Coins);
        Assert.Single(paidAtTheStore);
    }

    /// <summary>
    /// Both copies of the newest save damaged, the save before's are read, and its debts handed out since are not given
    /// again: neither to the player who had them, nor to another player whose progress was chosen on the device since,
    /// whose progress holds no mark of them.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AnOwedRecordTakenBackToTheSaveBeforeGivesNothingTwice(bool paidWhileNotUsable, bool otherPlayer)
    {
        // The newest save holds the pull handed out; the one before it still owes it, as a delivery or as a pull.
        Device game;
        if (paidWhileNotUsable)
        {
            game = Start(storeAnswers: false);
            game.Transactions.PullGacha(CurrencyEnum.IAP);
            game.Run(frames: 5, until: () => false);
            (game.Data.IsActive, game.Data.Stored) = (false, true);
            game.AnswerLate();
            game.Run(frames: 30, until: () => false);
            Assert.Single(game.Owed.Pulls);
            game = Restart(savingEachFrame: false);
        }
        else
        {
            game = Start();
            game.Transactions.PullGacha(CurrencyEnum.IAP);
            game.Run(frames: 30, until: () => game.Owed.Deliveries.Count > 0);
            game.Run(frames: 30, until: () => false, saving: false);
            CorvanePlayerPrefs.SaveNow();
        }
        Assert.Equal(500, game.Coins);
        Assert.Empty(game.Owed.Deliveries);

        Flip(
            GachaSystemBuilder.Domain + GachaOwedDeliveries.StorageKey,
            GachaSystemBuilder.Domain + GachaOwedCopies.TwinKey
        );
        game = Restart(beforeStart: otherPlayer ? () => Device.ReplaceProgress(coins: 100, nameThePayer: false) : null);
        Assert.NotNull(PreferenceStore.Current.UntoldRepair);
        Assert.Contains(
            game.Logger.Infos,
            line => line.Contains("comes from the save before", StringComparison.Ordinal)
        );
        var (coins, cards) = otherPlayer ? (100, 0) : (500, 5);
        Assert.Equal(coins, game.Coins);
        Assert.Equal(cards, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Empty(game.Owed.Deliveries);
        Assert.Empty(game.Owed.Pulls);
        Assert.Empty(game.Logger.Errors);
        Assert.Equal(coins, Restart().Coins);
        Assert.Single(paidAtTheStore);
    }

    /// <summary>
    /// Paid for in one player's progress, and still owed when another player's progress replaced it on the device: as
    /// the store's own unsettled purchase (killed once paid), as the pull's drawn contents (killed before they were
    /// handed out) or as a pull paid while its instance could not draw it. The debt is the device's: the player whose
    /// progress is there at the next start gets it, once.
    /// </summary>
    [Theory]
    [InlineData(CrashSteps.PurchasePaid)]
    [InlineData(CrashSteps.GachaCardsGiven)]
    [InlineData(null)]
    public void WhatIsOwedGoesOnceToWhoeverPlaysAtTheNextStart(string? killedAt)
    {
        var paidWhileNotUsable = killedAt is null;
        var game = Start(storeAnswers: !paidWhileNotUsable);
        killAt = killedAt;
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: paidWhileNotUsable ? 5 : 30, until: () => killed);
        if (paidWhileNotUsable)
        {
            (game.Data.IsActive, game.Data.Stored) = (false, true);
            game.AnswerLate();
            game.Run(frames: 30, until: () => false);
        }
        Assert.Equal(killedAt == CrashSteps.PurchasePaid ? 0 : 1, game.Owed.Deliveries.Count + game.Owed.Pulls.Count);

        // Another player's progress, with coins of their own and no cards, replaced Ada's on the device.
        for (var start = 0; start < 2; start++)
        {
            game = Restart(beforeStart: start == 0 ? () => Device.ReplaceProgress(coins: 100) : null);
            Assert.Equal(600, game.Coins);
            Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
            Assert.Empty(game.Owed.Deliveries);
            Assert.Empty(game.Owed.Pulls);
        }
        Assert.Single(paidAtTheStore);
    }

    [Fact]
    public void AStorePullPaidWithNothingKeptOfItsInstanceWaitsForTheNextInstance()
    {
        var game = Start(storeAnswers: false);
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 5, until: () => false);
        // The record of what is owed started anew (neither copy could be read), and the store answers at the next
        // start, when no instance runs.
        CorvanePlayerPrefs.DeleteKey(GachaSystemBuilder.Domain + GachaOwedDeliveries.StorageKey);
        CorvanePlayerPrefs.DeleteKey(GachaSystemBuilder.Domain + GachaOwedCopies.TwinKey);
        CorvanePlayerPrefs.SaveNow();

        game = Restart(usable: false, stored: false);
        Assert.Single(game.Owed.Pulls);
        Assert.Empty(game.Logger.Errors);
        game = Restart(usable: false, stored: false);
        Assert.Single(game.Owed.Pulls);

        game.Data.IsActive = true;
        game.Run(frames: 30, until: () => false);
        Assert.Equal(500, game.Coins);
        Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Empty(game.Owed.Pulls);
        Assert.Empty(game.Owed.Deliveries);
        Assert.Single(paidAtTheStore);
    }

    [Fact]
    public void ADeliveryOfAnInstanceSwitchedOffWaitsWithoutHoldingUpTheOthers()
    {
        var game = Start();
        killAt = CrashSteps.GachaCardsGiven;
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 30, until: () => killed);
        Assert.True(killed);

        // Switched off by the configuration: the instance is kept, and not active. Behind its delivery waits one of an
        // instance that has ended, whose items still count.
        game = Restart(usable: false);
        game.Owed.Add(
            "gacha-0",
            GachaSystemGameItemsHandler.ClaimCompletionTag,
            [
                new GameItem
                {
                    ItemType = GameItem.InventoryType,
                    ItemId = "Coin",
                    Amount = 300,
                },
            ]
        );
        CorvanePlayerPrefs.SaveNow();
        game = Restart(usable: false);
        Assert.Equal(300, game.Coins);
        Assert.Single(game.Owed.Deliveries);
        Assert.Empty(game.Data.Custom.OwnedCardIds());

        game.Data.IsActive = true;
        game.Run(frames: 30, until: () => false);
        Assert.Equal(800, game.Coins);
        Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Empty(game.Owed.Deliveries);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 3)]
    [InlineData(false, 0)]
    public void AStorePullIsHandedOutAfterTheStorePurchaseThatPaidForItIsSettled(bool answeredAtOnce, int frames)
    {
        // The kills read what each hand-over gave, and a purchase settled with what it gives neither given nor owed
        // as lost: the pull's own delivery must not run inside the store purchase's hand-out, also when the shop's
        // free purchase ends in the call that starts it.
        coinRoadFrames = frames;
        var game = Start(storeAnswers: answeredAtOnce);
        List<string> steps = [];
        void Record(string step) => steps.Add(step);
        CrashSteps.Reached += Record;
        try
        {
            game.Transactions.PullGacha(CurrencyEnum.IAP);
            game.Run(frames: 5, until: () => false);
            game.AnswerLate();
            game.Run(frames: 30, until: () => false);
        }
        finally
        {
            CrashSteps.Reached -= Record;
        }

        Assert.Equal(
            [
                CrashSteps.GachaPullDrawn,
                CrashSteps.PurchaseGiven,
                CrashSteps.PurchaseSettled,
                CrashSteps.PurchaseGiven,
                CrashSteps.GachaCardsGiven,
                CrashSteps.GachaPullRevealing,
            ],
            steps.Where(step => step is not CrashSteps.PurchasePaid)
        );
        Assert.Equal(500, game.Coins);
    }

    /// <summary>
    /// A store pull that the store settles late, away from the tree's views, is given at once and its showing owed:
    /// killed before the rest that would show it, as its cards are given or after, the next start shows it at its rest,
    /// once, and gives its cards and coins no second time.
    /// </summary>
    [Theory]
    [InlineData(CrashSteps.GachaCardsGiven)]
    [InlineData(null)]
    public void AStorePullSettledAwayFromTheTreeIsShownAtALaterStartsRestWhenKilledBeforeItsOwn(string? step)
    {
        var game = StorePullSettledLateAndKilledAt(step);
        Assert.Equal(0, game.Presentation!.Presented);

        game = Restart();
        Assert.Equal(0, game.Presentation!.Presented);
        Fibers.FiberCtrl.Pool.Run(
            new GachaSystemRestRevealsPlacementRunnable(game.Items).Run(
                Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of()
            )
        );
        game.Run(frames: 10, until: () => false);
        Assert.Equal((1, 5), (game.Presentation.Presented, game.Presentation.Cards));
        Assert.Empty(game.Owed.Reveals);

        game = Restart();
        Assert.False(game.Items.HasShowsAtRest);
        Assert.Equal(500, game.Coins);
        Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Single(paidAtTheStore);
    }

    /// <summary>
    /// A store pull bought in the tree's views, killed as the shop hands the purchase out, before its reveal: the next
    /// start hands its cards out, once, and reveals them at its rest. Written before the settlement, the contents came
    /// back owed rather than drawn again at the start, and were given without ever being shown.
    /// </summary>
    [Fact]
    public void AStorePullBoughtInTheTreeAndKilledBeforeItsRevealIsRevealedAtTheNextStartsRest()
    {
        showing = true;
        var game = Start();
        game.Presentation!.ShowsNow = true;
        killAt = CrashSteps.PurchaseGiven;
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 30, until: () => killed);
        Assert.True(killed);

        game = Restart();
        AtTheRest(game);
        game.Run(frames: 10, until: () => false);
        Assert.Equal((1, 5), (game.Presentation!.Presented, game.Presentation.Cards));
        Assert.Empty(game.Owed.Reveals);
        Assert.Equal(500, Restart().Coins);
        Assert.Single(paidAtTheStore);
    }

    /// <summary>
    /// A store pull bought in the tree's views, handed out there, and killed while its reveal is open, before the
    /// player saw the cards turn: the next start reveals them at its rest, once. Closed, never again. The hand-out
    /// reached the disk without its showing, and the cards the player paid for were never shown.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStorePullRevealedInTheTreeAndKilledBeforeItsRevealClosedIsRevealedAtTheNextStartsRest(bool killed)
    {
        showing = true;
        var game = Start();
        game.Presentation!.ShowsNow = true;
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 30, until: () => game.Presentation.Presented > 0);
        Assert.Equal((1, 5), (game.Presentation.Presented, game.Presentation.Cards));
        Assert.Empty(game.Owed.Deliveries);
        if (!killed)
            game.Run(frames: 5, until: () => false);

        game = Restart();
        AtTheRest(game);
        game.Run(frames: 10, until: () => false);
        Assert.Equal(killed ? (1, 5) : (0, 0), (game.Presentation!.Presented, game.Presentation.Cards));
        Assert.Empty(game.Owed.Reveals);
        game = Restart();
        Assert.False(game.Items.HasShowsAtRest);
        Assert.Equal(500, game.Coins);
        Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Single(paidAtTheStore);
    }

    /// <summary>
    /// A pull paid in tokens in the tree's views, killed as its cards are given, in the frame between their hand-out
    /// and their reveal, or with the reveal open: the next start reveals them at its rest, once, and gives them and
    /// takes the tokens no second time. Once the reveal has closed, never again. The hand-out reached the disk without
    /// its showing, and the cards were never shown.
    /// </summary>
    [Theory]
    [InlineData(CrashSteps.GachaCardsGiven, true)]
    [InlineData(CrashSteps.GachaPullRevealing, true)]
    [InlineData("reveal open", true)]
    [InlineData("reveal closed", false)]
    public void APullPaidInTheTreeAndKilledBeforeItsRevealClosedIsRevealedOnceAtTheNextStartsRest(
        string when,
        bool shownAgain
    )
    {
        showing = true;
        var game = Start();
        game.Presentation!.ShowsNow = true;
        game.Progression.OnGachaTokensAdded(10);
        game.Run(frames: 1, until: () => false);

        killAt = when;
        game.Try(() =>
        {
            game.Transactions.PullGacha(CurrencyEnum.GachaTokens);
            return true;
        });
        if (!killed)
            CorvanePlayerPrefs.SaveNow();
        var shown = game.Presentation;
        game.Run(frames: 30, until: () => killed || (when == "reveal open" && shown.Presented > 0));
        Assert.Equal(when.StartsWith("reveal", StringComparison.Ordinal), !killed);
        Assert.Equal(killed ? 0 : 1, shown.Presented);

        for (var start = 0; start < 2; start++)
        {
            game = Restart();
            AtTheRest(game);
            game.Run(frames: 10, until: () => false);
            Assert.Equal(
                shownAgain && start == 0 ? (1, 3) : (0, 0),
                (game.Presentation!.Presented, game.Presentation.Cards)
            );
            Assert.Empty(game.Owed.Reveals);
            Assert.Equal(0, game.Progression.GetGachaTokens());
            Assert.Equal(3, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        }
    }

    /// <summary>
    /// A store pull's showing owed at the rest, killed while its reveal is open, is shown again at the next start's rest;
    /// killed once the reveal has closed, never again, as the player saw it. Its cards and coins come once either way.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(10, false)]
    public void AShowingKilledWhileItsRevealIsOpenIsShownAgainAndOnceClosedNever(int framesShown, bool shownAgain)
    {
        showing = true;
        var game = Start(storeAnswers: false);
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 5, until: () => false);
        game.AnswerLate();
        game.Run(frames: 30, until: () => false);
        AtTheRest(game);
        game.Run(framesShown, until: () => false);
        Assert.Equal(1, game.Presentation!.Presented);
        Assert.Equal(shownAgain, game.Owed.Reveals.Count > 0);

        game = Restart();
        AtTheRest(game);
        game.Run(frames: 10, until: () => false);
        Assert.Equal(shownAgain ? 1 : 0, game.Presentation!.Presented);
        Assert.Empty(game.Owed.Reveals);
        Assert.Equal(500, game.Coins);
        Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Single(paidAtTheStore);
    }

    /// <summary>
    /// The newest save cannot be read, and the start goes on from the copy before it, while the store, told that the
    /// purchase was settled, has forgotten it: killed as the store's late purchase of a pull settles, as its cards are
    /// given, or not at all. Whichever copy is read owes the pull's contents with their showing, or holds them given
    /// and the showing owed: the next start gives the cards and coins once and shows them at its rest. The pull was
    /// drawn in the very save that settled it, and the copy before knew nothing of it.
    /// </summary>
    [Theory]
    [InlineData(CrashSteps.PurchaseSettled)]
    [InlineData(CrashSteps.GachaCardsGiven)]
    [InlineData(null)]
    public void AStorePullIsGivenAndShownOnceWhenTheNewestSaveCannotBeRead(string? step)
    {
        var game = StorePullSettledLateAndKilledAt(step);

        PreferenceStore.Current.Flush();
        var newest = folder["preferences.json"];
        File.WriteAllText(newest, File.ReadAllText(newest)[..100]);
        game = Restart();
        Assert.Contains("copy before", PreferenceStore.Current.LoadWarning ?? "", StringComparison.Ordinal);
        AtTheRest(game);
        game.Run(frames: 10, until: () => false);
        Assert.Equal((1, 5), (game.Presentation!.Presented, game.Presentation.Cards));
        Assert.Empty(game.Owed.Reveals);

        game = Restart();
        Assert.False(game.Items.HasShowsAtRest);
        Assert.Equal(500, game.Coins);
        Assert.Equal(5, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        Assert.Single(paidAtTheStore);
    }

    /// <summary>
    /// A pull paid in tokens in the tree's views and killed as its cards are given, before their reveal: another
    /// player's progress chosen on the device then shows nothing of it at its rest, as those cards are not theirs, and
    /// the first player's progress chosen again reveals them there once.
    /// </summary>
    [Fact]
    public void APullsRevealOwedFollowsTheProgressItWasGivenToAcrossASwitchOfPlayers()
    {
        showing = true;
        var game = Start();
        game.Presentation!.ShowsNow = true;
        game.Progression.OnGachaTokensAdded(10);
        game.Run(frames: 1, until: () => false);
        killAt = CrashSteps.GachaCardsGiven;
        game.Try(() =>
        {
            game.Transactions.PullGacha(CurrencyEnum.GachaTokens);
            return true;
        });
        game.Run(frames: 30, until: () => killed);
        Assert.True(killed);
        game = Restart();
        var first = Device.TakeProgress();

        game = Restart(beforeStart: () => Device.ReplaceProgress(coins: 100, nameThePayer: false));
        AtTheRest(game);
        game.Run(frames: 10, until: () => false);
        Assert.Equal(0, game.Presentation!.Presented);
        Assert.False(game.Items.HasShowsAtRest);
        Assert.Empty(game.Data.Custom.OwnedCardIds());

        for (var start = 0; start < 2; start++)
        {
            game = Restart(beforeStart: start == 0 ? () => Device.PutProgress(first) : null);
            AtTheRest(game);
            game.Run(frames: 10, until: () => false);
            Assert.Equal(start == 0 ? (1, 3) : (0, 0), (game.Presentation!.Presented, game.Presentation.Cards));
            Assert.Equal(3, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
        }
    }

    /// <summary>
    /// A pull paid in tokens whose reveal the player closed in the tree, with the newest save then unreadable: the start
    /// goes on from the copy before it, which still owes the reveal, and shows it no more, nor gives the cards again.
    /// </summary>
    [Fact]
    public void APullsRevealClosedIsNotShownAgainByAStartFromTheSaveBeforeTheNewest()
    {
        showing = true;
        var game = Start();
        game.Presentation!.ShowsNow = true;
        game.Progression.OnGachaTokensAdded(10);
        game.Run(frames: 1, until: () => false);
        game.Transactions.PullGacha(CurrencyEnum.GachaTokens);
        game.Run(frames: 30, until: () => false);
        Assert.Equal(1, game.Presentation.Presented);
        Assert.Empty(game.Owed.Reveals);

        PreferenceStore.Current.Flush();
        var newest = folder["preferences.json"];
        File.WriteAllText(newest, File.ReadAllText(newest)[..100]);
        game = Restart();
        Assert.Contains("copy before", PreferenceStore.Current.LoadWarning ?? "", StringComparison.Ordinal);
        AtTheRest(game);
        game.Run(frames: 10, until: () => false);
        Assert.Equal(0, game.Presentation!.Presented);
        Assert.Empty(game.Owed.Reveals);
        Assert.Equal(0, game.Progression.GetGachaTokens());
        Assert.Equal(3, game.Data.Custom.OwnedCardIds().Count() + (game.Data.Custom.DuplicateTokens / 5));
    }

    /// <summary>A showing owed in the device's record, as saves of earlier versions kept it, is still shown once.</summary>
    [Fact]
    public void AShowingOwedInTheDevicesRecordOfAnEarlierVersionIsStillShownOnce()
    {
        showing = true;
        var game = Start();
        var card = GachaRig.CardIds(game.Data.MetaData!)[0];
        game.Own(card);
        GachaOwedCopies
            .InPreferences(GachaSystemBuilder.Domain)
            .Save(
                new GachaOwedData
                {
                    Reveals =
                    [
                        new()
                        {
                            Id = "earlier",
                            InstanceId = game.Data.FeatureInstanceId,
                            Items =
                            [
                                new()
                                {
                                    ItemType = "GachaCard",
                                    ItemId = card,
                                    Amount = 1,
                                },
                            ],
                            Added = [card],
                        },
                    ],
                }
            );
        game.Run(frames: 1, until: () => false);

        for (var start = 0; start < 2; start++)
        {
            game = Restart();
            AtTheRest(game);
            game.Run(frames: 10, until: () => false);
            Assert.Equal(start == 0 ? (1, 1) : (0, 0), (game.Presentation!.Presented, game.Presentation.Cards));
        }
    }

    private static void AtTheRest(Device game) =>
        Fibers.FiberCtrl.Pool.Run(
            new GachaSystemRestRevealsPlacementRunnable(game.Items).Run(
                Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of()
            )
        );

    /// <summary>One letter or digit inside the value of each record of the newest save becomes another.</summary>
    private void Flip(params string[] records)
    {
        PreferenceStore.Current.Flush();
        var path = folder["preferences.json"];
        var text = File.ReadAllText(path);
        foreach (var record in records)
        {
            var key = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(record)));
            var value = text.IndexOf($"\"{key}\": \"", StringComparison.Ordinal);
            Assert.True(value >= 0, $"The newest save holds no {record}.");
            var at = value + key.Length + 15;
            while (!char.IsAsciiLetterOrDigit(text[at]))
                at++;
            text = text[..at] + (text[at] == 'a' ? 'b' : 'a') + text[(at + 1)..];
        }
        File.WriteAllText(path, text);
    }

    private void Kill(string step)
    {
        if (step != killAt || killed)
            return;
        killed = true;
        throw new Killed();
    }

    // A store pull bought in the tree, whose store answers late, away from the views: the game is killed at the step
    // named, as the store settles it, or not at all.
    private Device StorePullSettledLateAndKilledAt(string? step)
    {
        showing = true;
        var game = Start(storeAnswers: false);
        game.Transactions.PullGacha(CurrencyEnum.IAP);
        game.Run(frames: 5, until: () => false);
        killAt = step;
        game.AnswerLate();
        game.Run(frames: 30, until: () => killed);
        Assert.Equal(step is not null, killed);
        return game;
    }

    private Device Start(bool storeAnswers = true)
    {
        var device = new Device(this, storeAnswers, usable: true);
        device.Run(frames: 1, until: () => false);
        return device;
    }

    /// <summary>The memory is gone; the disk holds what was written by the last frame's end or the last save made at once.</summary>
    /// <param name="stored">Whether the instance is still kept, when it is not usable.</param>
    /// <param name="savingEachFrame">False for a start whose hand-outs reach the disk in one write at its end.</param>
    /// <param name="beforeStart">Changes the disk once the last run's writes are on it, before the start reads it.</param>
    private Device Restart(
        bool usable = true,
        bool stored = true,
        bool savingEachFrame = true,
        Action? beforeStart = null
    )
    {
        killAt = null;
        killed = false;
        // The system finishes what it was handed, as it does after a kill; the next start reads it.
        PreferenceStore.Current.Flush();
        StaticState.ResetAll();
        CrashSteps.Reached -= Kill;
        CrashSteps.Reached += Kill;
        PreferenceStore.Current = new(new PreferenceFile(folder["preferences.json"]));
        beforeStart?.Invoke();
        var device = new Device(this, storeAnswers: true, usable, stored);
        device.Run(frames: 1, until: () => false, savingEachFrame);
        // The store reports a paid purchase that the game has not settled, as its product query does at a start.
        device.AnswerLate();
        device.Run(frames: 30, until: () => false, savingEachFrame);
        CorvanePlayerPrefs.SaveNow();
        return device;
    }

    private static GachaSystemMetaData MetaData()
    {
        var metaData = GachaRig.Standard(sets: 2);
        foreach (var card in metaData.SetList.AllCards)
            card.Rarity = CardRarityEnum.Common;
        metaData.PackList.Packs.Single(pack => pack.Name == "Store").InventoryItems.Consumables.Add(new("Coin", 500));
        metaData.SetList.Sets[0].Rewards.Consumables.Add(new("Coin", 300));
        metaData.SetList.CompletionReward.Consumables.Add(new("Coin", 2000));
        return metaData;
    }

    private sealed class Killed : Exception;

    /// <summary>One run of the game: the gacha's rules and the shop over the preferences on disk.</summary>
    private sealed class Device
    {
        private const string GachaKey = "test.gacha";
        private const string CoinsKey = "test.coins";
        private const string SettledKey = "test.settled";
        private const string HandedOutKey = "test.handedOut";
        private const string RevealsKey = "test.reveals";

        private readonly GachaKillTests test;
        private readonly bool storeAnswers;
        private readonly PersistedPendingIapPurchases pending;
        private readonly DeferredIapPurchases deferred;
        private readonly GachaHandedOutState handedOut;
        private readonly GachaRevealsState reveals;
        private string lastSession = "";

        public Device(GachaKillTests test, bool storeAnswers, bool usable, bool stored = true)
        {
            this.test = test;
            this.storeAnswers = storeAnswers;
            pending = new();
            Data.MetaData = MetaData();
            Data.IsActive = usable;
            Data.Stored = stored;
            Data.Custom =
                JsonSerializer.Decode<GachaSystemInstanceCustomData>(CorvanePlayerPrefs.GetString(GachaKey)) ?? new();
            Coins = CorvanePlayerPrefs.GetInt(CoinsKey);
            handedOut = JsonSerializer.Decode<GachaHandedOutState>(CorvanePlayerPrefs.GetString(HandedOutKey)) ?? new();
            reveals = JsonSerializer.Decode<GachaRevealsState>(CorvanePlayerPrefs.GetString(RevealsKey)) ?? new();
            var settings = Fake<IUserSettings>.Of(
                new()
                {
                    ["SaveLocalSettings"] = _ => Saved(),
                    ["GetSettings<GachaRevealsState>"] = _ => reveals,
                    ["GetSettings"] = _ => handedOut,
                }
            );
            var analytics = new RecordedAnalytics();
            var reporter = new AnalyticsReporter(analytics);
            var completed = new CompletedPurchases();
            var registry = new SupportedGameItemsRegistry(analytics);
            var shop = new Shop(
                new FreeCoinRoad(completed, reporter, test.coinRoadFrames),
                new IAPPurchase(
                    Fake<IProducts>.Of(
                        new()
                        {
                            ["GetProductFromIdentifier"] = args =>
                                (string?)args[0] == Product
                                    ? new InAppProduct(new InAppProductCorvaneInfo { Identifier = Product })
                                    : null,
                        }
                    ),
                    Fake<IPurchaseFlowFactory>.Of(new() { ["CreatePurchaseFlow"] = _ => new Store(this) }),
                    pending,
                    completed,
                    reporter
                ),
                completed,
                pending,
                Fake<IPurchaseSettlement>.Of(
                    new()
                    {
                        ["Settle"] = _ =>
                        {
                            // The store consumes what is settled: it never answers for it again, whatever the disk.
                            test.consumedAtTheStore.Add(lastSession);
                            CorvanePlayerPrefs.SetString(SettledKey, lastSession);
                            CorvanePlayerPrefs.SaveNow();
                            return null;
                        },
                    }
                ),
                registry,
                settings,
                reporter,
                new Fiber()
            );
            deferred = new DeferredIapPurchases(pending, completed, reporter, shop.DistributeCompletedPurchases);
            Owed = GachaOwedDeliveries.InPreferences(
                GachaSystemBuilder.Domain,
                Logger,
                settings,
                () => "this-device",
                test.folder[GachaRevealsClosed.FileName]
            );
            Progression = new GachaSystemProgression(settings, Data, Logger);
            Presentation = test.showing ? new RecordedReveals() : null;
            Items = new GachaSystemGameItemsHandler(shop, Progression, Logger, () => Presentation, Data, Owed);
            var items = Items;
            var random = new NoiseRNG(0);
            Transactions = new GachaSystemTransactionController(
                Data,
                EconomyRig.Idle<IInventoryManager>(),
                Progression,
                new GachaPullResolver(Data, Progression, items, random, Logger),
                items,
                new GachaMachineCooldownController(Data, Progression),
                settings,
                Logger,
                () => "app.",
                Owed,
                ended => new GachaPullResolver(ended, Progression, items, random, Logger)
            );
            Rewards = new GachaSystemCompletionRewardController(Data, Progression, items, Logger);
            registry.RegisterSupportedGameItems(
                new GachaSystemSupportedGameItems(Progression, Transactions, Data, Logger)
            );
            registry.RegisterSupportedGameItems(new Wallet(this));
            Transactions.HandOutOwedPulls();
            items.HandOutOwed();
        }

        public MemoryGachaData Data { get; } = new();
        public FakeGachaLogger Logger { get; } = new();
        public GachaOwedDeliveries Owed { get; }
        public RecordedReveals? Presentation { get; }
        public GachaSystemGameItemsHandler Items { get; }
        public GachaSystemProgression Progression { get; }
        public GachaSystemTransactionController Transactions { get; }
        public GachaSystemCompletionRewardController Rewards { get; }
        public int Coins { get; private set; }

        public void Own(params string[] cards)
        {
            foreach (var card in cards)
                Progression.OnCardReceived(card);
        }

        /// <summary>Frames, each ended as the game ends one: what changed reaches the disk, unless not saving.</summary>
        public void Run(int frames, Func<bool> until, bool saving = true)
        {
            for (var frame = 0; frame < frames && !until(); frame++)
            {
                try
                {
                    Fibers.FiberCtrl.ForceUpdate();
                }
                catch (Exception failure) when (test.killed)
                {
                    _ = failure;
                    return;
                }
                if (test.killed)
                    return;
                if (saving)
                    CorvanePlayerPrefs.SaveNow();
            }
        }

        /// <summary>The store's late answer for a purchase it was paid for and the game has not settled.</summary>
        public void AnswerLate()
        {
            foreach (var session in test.paidAtTheStore)
            {
                if (CorvanePlayerPrefs.GetString(SettledKey) == session || test.consumedAtTheStore.Contains(session))
                    continue;
                var purchase = new PurchaseEventData(
                    Product,
                    session,
                    EmptyTransactionData.Instance,
                    PurchaseStatus.Succeeded
                );
                lastSession = session;
                if (deferred.IsPurchaseRelevantForObserver(purchase))
                    CatchKill(() => deferred.GivePurchaseRewards(purchase));
            }
        }

        /// <summary>A claim or an answer, which a kill at one of its moments ends where it stands.</summary>
        public void Try(Func<bool> action) =>
            CatchKill(() =>
            {
                _ = action();
            });

        private static void CatchKill(Action action)
        {
            try
            {
                action();
            }
            catch (Killed) { }
        }

        private object? Saved()
        {
            PreferenceStore.WriteBeforeSaving(Write);
            CorvanePlayerPrefs.SaveSoon();
            return null;
        }

        /// <summary>
        /// Another player's progress in place of the one saved: their coins, no cards, no marks, no showings owed; the
        /// debts name the player who paid, as an earlier version wrote them, unless they are to be left as read.
        /// </summary>
        /// <summary>The player's progress as saved, to be put back in place of another's.</summary>
        public static (string Gacha, int Coins, string HandedOut, string Reveals) TakeProgress() =>
            (
                CorvanePlayerPrefs.GetString(GachaKey),
                CorvanePlayerPrefs.GetInt(CoinsKey),
                CorvanePlayerPrefs.GetString(HandedOutKey),
                CorvanePlayerPrefs.GetString(RevealsKey)
            );

        public static void PutProgress((string Gacha, int Coins, string HandedOut, string Reveals) progress)
        {
            CorvanePlayerPrefs.SetString(GachaKey, progress.Gacha);
            CorvanePlayerPrefs.SetInt(CoinsKey, progress.Coins);
            CorvanePlayerPrefs.SetString(HandedOutKey, progress.HandedOut);
            CorvanePlayerPrefs.SetString(RevealsKey, progress.Reveals);
            CorvanePlayerPrefs.SaveNow();
        }

        public static void ReplaceProgress(int coins, bool nameThePayer = true)
        {
            if (nameThePayer)
            {
                var copies = GachaOwedCopies.InPreferences(GachaSystemBuilder.Domain);
                var owed = copies.Load();
                foreach (var delivery in owed.Deliveries)
                    delivery.Account = "ada";
                foreach (var pull in owed.Pulls)
                    pull.Account = "ada";
                copies.Save(owed);
            }
            CorvanePlayerPrefs.DeleteKey(GachaKey);
            CorvanePlayerPrefs.DeleteKey(HandedOutKey);
            CorvanePlayerPrefs.DeleteKey(RevealsKey);
            CorvanePlayerPrefs.SetInt(CoinsKey, coins);
            CorvanePlayerPrefs.SaveNow();
        }

        private void Write()
        {
            CorvanePlayerPrefs.SetString(GachaKey, JsonSerializer.Encode(Data.Custom));
            CorvanePlayerPrefs.SetInt(CoinsKey, Coins);
            CorvanePlayerPrefs.SetString(HandedOutKey, JsonSerializer.Encode(handedOut));
            CorvanePlayerPrefs.SetString(RevealsKey, JsonSerializer.Encode(reveals));
        }

        /// <summary>Coins go to the inventory, saved with the player's settings.</summary>
        private sealed class Wallet(Device device) : ISupportedGameItems
        {
            public bool IsItemSupported(GameItem item) => item is { ItemType: GameItem.InventoryType, ItemId: "Coin" };

            public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
            {
                var coins = items.Where(IsItemSupported).Sum(item => item.Amount);
                if (coins == 0)
                    return;
                device.Coins += coins;
                device.Saved();
            }
        }

        /// <summary>
        /// The coin road at no price, which takes a few frames as the shop's purchase sound does, or none, as a free
        /// purchase may.
        /// </summary>
        private sealed class FreeCoinRoad(CompletedPurchases completed, IAnalyticsReporter reporter, int frames)
            : ICoinPurchase
        {
            public IEnumerator Purchase(CoinPurchaseInfo info)
            {
                for (var frame = 0; frame < frames; frame++)
                    yield return null;
                info.wasSuccessful.value = true;
                reporter.LogPurchaseCompleted(info.analyticsTag, info.gameItems, "", 0, false, null, null);
                completed.Add(info.gameItems, new PurchaseInfo(info.analyticsTag));
            }
        }

        /// <summary>The store's dialog: paid at once, or left open for a late answer.</summary>
        private sealed class Store(Device device) : IPurchaseFlow
        {
            public IEnumerator DoPurchase(
                InAppProduct product,
                EnumeratorResult<IPurchaseResult> result,
                string? sessionId = null
            )
            {
                var session = sessionId ?? "";
                device.lastSession = session;
                device.test.paidAtTheStore.Add(session);
                yield return null;
                result.value = device.storeAnswers
                    ? new PurchaseResult(PurchaseStatus.Succeeded, "", session, EmptyTransactionData.Instance)
                    : PurchaseResult.Failure(PurchaseStatus.Deferred, "", session);
            }
        }
    }
}
