/*
 * Holds the gacha's rules to exact numbers: which cards a pull draws, what it costs, when it is
 * refused, refunded or kept as owed, and how two saves merge. The pull tests build a GachaRig,
 * edit its metadata or save, act, run GachaRig.Frames so the fibers can deliver, and then read
 * balances, events and logged errors. The merge tests need no rig for their sums and call the
 * feature handler on bare save objects. The token table tests feed config objects through Getter.
 * Expected figures lean on GachaRig.Standard, so a change to its prices, packs or card counts
 * moves them.
 */
using System.Globalization;
using CorvaneModules.Gacha;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameItems;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Random;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>Draws, pity packs, prices and cooldowns, duplicates and their cap, the token tables and the merge.</summary>
public sealed class GachaRulesTests : FreshStaticState
{
    /// <summary>
    /// The weight belongs to a card and not to its rarity, so a rarity's share grows with the
    /// number of its cards. Were the weights shared out by rarity, the result would be 70, 25 and 5
    /// percent, and all three checks would fail.
    /// </summary>
    [Fact]
    public void DrawsFollowTheWeightsTimesTheCardsOfEachRarity()
    {
        var rig = new GachaRig();
        var resolver = new GachaCardDropRateResolver(rig.Data, new NoiseRNG(0), rig.Logger);
        var slot = rig.Data.MetaData!.PackList.Packs[0].Cards[0];
        var rarity = rig.Data.MetaData.SetList.AllCards.ToDictionary(card => card.Id, card => card.Rarity);
        var counts = new Dictionary<CardRarityEnum, int>();
        // At this count the commons' share strays by about 0.12 points as a standard deviation, so
        // the band of one point either way is wide. It still catches a super rare that is not
        // drawn at all, since 1.16 less 1 is above zero.
        const int draws = 100_000;
        for (var draw = 0; draw < draws; draw++)
        {
            var kind = rarity[resolver.GetCard(slot)];
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }
        // 20 commons at 70, 12 rares at 25, 4 super rares at 5: 1400, 300 and 20 of 1720.
        foreach (
            var (kind, share) in new[]
            {
                (CardRarityEnum.Common, 81.4),
                (CardRarityEnum.Rare, 17.4),
                (CardRarityEnum.SuperRare, 1.16),
            }
        )
            Assert.InRange(100.0 * counts.GetValueOrDefault(kind) / draws, share - 1, share + 1);

        // Only the common weight has to be cleared: it defaults to 100, the other two to 0. With
        // no candidate left the resolver throws instead of returning an empty id.
        var none = new CardDropRates { WeightCommon = 0 };
        var error = Assert.Throws<GachaSystemException>(() => resolver.GetCard(none));
        Assert.Equal(
            "Could not find a card given the following drop rates. Common: 0, Rare: 0, Super Rare: 0",
            error.Message
        );
    }

    /// <summary>
    /// With the log on, the draw is made from the shuffled list that the log shows, and the seeded source names the same
    /// positions as without it: the log changes what is written, never which positions are drawn.
    /// </summary>
    [Fact]
    public void TheLogShowsTheShuffledCandidatesAndThePositionDrawnFromThem()
    {
        var rig = new GachaRig();
        // Without this flag the resolver has no reason to write the list that the test reads back.
        rig.Logger.IsLogging = true;
        // Commons get no place, each of the 12 rares gets two and each of the 4 super rares one,
        // so the list holds 28 entries.
        var slot = new CardDropRates
        {
            WeightCommon = 0,
            WeightRare = 2,
            WeightSuperRare = 1,
        };
        var resolver = new GachaCardDropRateResolver(rig.Data, new NoiseRNG(0), rig.Logger);
        var cards = rig.Data.MetaData!.SetList.AllCards.ToList();
        for (var draw = 0; draw < 20; draw++)
        {
            var id = resolver.GetCard(slot);
            // Relies on the draw's own line being the last one written.
            var line = rig.Logger.Lines[^1];
            Assert.StartsWith("Potential picks list after shuffling\nCards: ", line);
            // The index is what follows the last ": " in the line; the card list is what stands
            // before the arrow, with its heading still on it until the next step cuts that off.
            var (list, index) = (line.Split(" ---------> Zero-based Index: ")[0], line.Split(": ")[^1]);
            var picks = list["Potential picks list after shuffling\nCards: ".Length..].Split(" | ");
            Assert.Equal(12 * 2 + 4, picks.Length);
            // Ties the log to the result: the entry at the logged position must be the card that
            // was returned.
            Assert.Equal(id, picks[int.Parse(index, System.Globalization.CultureInfo.InvariantCulture)]);
            Assert.DoesNotContain(picks, pick => cards.First(card => card.Id == pick).Rarity == CardRarityEnum.Common);
        }
        // A fresh source with the same seed, asked only for positions from 0 to 27, must give the
        // same twenty numbers. If the shuffle took numbers from the seeded source, the two runs
        // would drift apart.
        var seeded = new NoiseRNG(0);
        var logged = rig.Logger.Lines.Select(line => line.Split(": ")[^1]).ToList();
        Assert.Equal(
            logged,
            logged.Select(_ => seeded.Range(0, 28).ToString(System.Globalization.CultureInfo.InvariantCulture))
        );
    }

    /// <summary>
    /// The exception packs hold one and two slots against the regular three, so the number of cards
    /// tells which pack was opened.
    /// </summary>
    [Fact]
    public void PityPacksReplaceTheRegularPackOnTheirOpeningAndAreCountedUnderItsName()
    {
        var metaData = GachaRig.Standard();
        var superRare = new CardDropRates { WeightCommon = 0, WeightSuperRare = 1 };
        // PullNumber counts openings from 1, so this pack replaces the very first one.
        metaData.PackList.PackExceptions.Add(
            new PackException
            {
                PullNumber = 1,
                ExceptionPack = new Pack { Name = "Lucky", Cards = [superRare] },
            }
        );
        metaData.PackList.PackExceptions.Add(
            new PackException
            {
                PullNumber = 10,
                ExceptionPack = new Pack { Name = "Lucky", Cards = [superRare, superRare] },
            }
        );
        var rig = new GachaRig(metaData);
        var superRares = metaData
            .SetList.AllCards.Where(card => card.Rarity == CardRarityEnum.SuperRare)
            .Select(card => card.Id)
            .ToHashSet();
        // Built by hand so that the test can read the cards of a pull directly, without price,
        // shop or delivery.
        var packs = new GachaPacksResolver(
            rig.Data,
            rig.Progression,
            new GachaCardDropRateResolver(rig.Data, new NoiseRNG(0), rig.Logger),
            new GachaUniqueCardResolver(rig.Data, rig.Logger),
            new NoiseRNG(0),
            rig.Logger
        );
        // The list is made at once because the pulls must run in order: each one moves the opening
        // count that the next one is judged by.
        var pulls = Enumerable
            .Range(1, 11)
            .Select(_ => packs.GetGachaPullDto(["Lucky"], CurrencyEnum.GachaTokens).Cards)
            .ToList();
        Assert.Single(pulls[0]);
        Assert.All(pulls[0], card => Assert.Contains(card, superRares));
        // Openings 2 to 9 match no exception and give the regular three cards.
        Assert.All(pulls.Skip(1).Take(8), cards => Assert.Equal(3, cards.Count));
        Assert.Equal(2, pulls[9].Count);
        Assert.All(pulls[9], card => Assert.Contains(card, superRares));
        Assert.Equal(3, pulls[10].Count);
        // All eleven openings are counted, the two replaced ones included; otherwise the exception
        // for opening 10 would come late.
        Assert.Equal(11, rig.Custom.PackNameToPullCountMap["Lucky"]);

        // A name listed twice opens twice in one pull: the second opening sees the first one's count.
        var twice = GachaRig.Standard();
        // Only the second opening is an exception, so it shows whether the count moves inside a
        // single pull.
        twice.PackList.PackExceptions.Add(
            new PackException
            {
                PullNumber = 2,
                ExceptionPack = new Pack { Name = "Lucky", Cards = [superRare] },
            }
        );
        var again = new GachaRig(twice);
        var both = new GachaPacksResolver(
            again.Data,
            again.Progression,
            new GachaCardDropRateResolver(again.Data, new NoiseRNG(0), again.Logger),
            new GachaUniqueCardResolver(again.Data, again.Logger),
            new NoiseRNG(0),
            again.Logger
        );
        // The first opening gives 3 cards and the second 1, which makes 4. If the count moved only
        // after the whole pull, both would be regular and the result would be 6.
        Assert.Equal(4, both.GetGachaPullDto(["Lucky", "Lucky"], CurrencyEnum.GachaTokens).Cards.Count);
    }

    [Fact]
    public void CoinAndStorePullsGuaranteeAMissingCardOnlyWhenTheTestSaysSo()
    {
        var rig = new GachaRig();
        var all = GachaRig.CardIds(rig.Data.MetaData!);
        // Leaves s1c1 as the one missing card, so a guaranteed card can only be that one.
        rig.Own([.. all.Skip(1)]);
        // GetGachaPullDto draws without delivering, so s1c1 is still missing after each call and
        // the same expectation can be made twice.
        var packs = new GachaPacksResolver(
            rig.Data,
            rig.Progression,
            new GachaCardDropRateResolver(rig.Data, new NoiseRNG(0), rig.Logger),
            new GachaUniqueCardResolver(rig.Data, rig.Logger),
            new NoiseRNG(0),
            rig.Logger
        );

        rig.Data.GuaranteeUniqueCardPerCoinGachaPull = true;
        // The last missing card comes alone, from a coin or a store pull; a token machine gets none.
        Assert.Equal([all[0]], packs.GetGachaPullDto(["Store"], CurrencyEnum.IAP).Cards);
        Assert.Equal([all[0]], packs.GetGachaPullDto(["Lucky"], CurrencyEnum.Coins).Cards);
        Assert.Equal(3, packs.GetGachaPullDto(["Lucky"], CurrencyEnum.GachaTokens).Cards.Count);
        // With the switch off a coin pull is an ordinary pack again, three cards with no promise
        // about s1c1.
        rig.Data.GuaranteeUniqueCardPerCoinGachaPull = false;
        Assert.Equal(3, packs.GetGachaPullDto(["Lucky"], CurrencyEnum.Coins).Cards.Count);

        // A unique-cards machine gives one missing card a pull, then nothing.
        rig.Data.MetaData!.MachineList.Machines[0].ContentType = MachineContentType.UniqueCards;
        // Enough for two pulls at 10, so the price cannot be what stops the one made here.
        rig.Custom.GachaTokens = 20;
        rig.Transactions.PullGacha(CurrencyEnum.GachaTokens);
        GachaRig.Frames();
        // Here the pull runs the whole way through delivery, and s1c1 was the last card missing,
        // so the collection is complete.
        Assert.True(rig.Data.AreAllSetsComplete());
    }

    /// <summary>
    /// Follows one paid pull through each of its effects: price, cards, event, count, cooldown and
    /// shop tag.
    /// </summary>
    [Fact]
    public void ATokenPullTakesThePriceDeliversStartsTheCooldownAndCounts()
    {
        var rig = new GachaRig();
        rig.Custom.GachaTokens = 10;
        // The standard token machine has no cooldown, so the test gives it one.
        rig.Data.MetaData!.MachineList.Machines[0].Cooldown = "4h";
        rig.Transactions.PullGacha(CurrencyEnum.GachaTokens);
        // A second pull in the same frame, with a balance that pays for one. The checks below
        // allow one price, three cards and one event for the two calls.
        rig.Transactions.PullGacha(CurrencyEnum.GachaTokens);
        GachaRig.Frames();
        Assert.Equal(0, rig.Custom.GachaTokens);
        Assert.Equal(3, rig.Received.Count);
        Assert.Equal([(CurrencyEnum.GachaTokens, "10")], rig.Pulled);
        Assert.Equal(1, rig.Custom.CurrencyToPullCountMap["GachaTokens"]);
        // Four hours are 14,400 seconds, counted from the server time and kept as a UTC date under
        // the currency's name.
        Assert.Equal(
            DateTime.UnixEpoch.AddSeconds(rig.Data.ServerTime + 14_400),
            rig.Custom.MachineCurrencyToCooldownTimeEndMap["GachaTokens"]
        );
        Assert.Equal(["Claim Gacha Items"], rig.Shop.Tags);

        // The balance is filled again so that only the cooldown can refuse this pull. A refusal
        // takes nothing, hence the 10 tokens still there afterwards.
        rig.Custom.GachaTokens = 10;
        rig.Transactions.PullGacha(CurrencyEnum.GachaTokens);
        GachaRig.Frames();
        Assert.Equal(10, rig.Custom.GachaTokens);
        Assert.Contains("Gacha machine with currency: GachaTokens is currently in cooldown.", rig.Logger.Errors);
        // Moves the clock to the exact end of the cooldown; at that second the machine is free
        // again.
        rig.Data.ServerTime += 14_400;
        Assert.True(rig.Cooldowns.CanPullGachaFromMachine(CurrencyEnum.GachaTokens));

        // A currency without a machine throws out of the call itself, so no frames are needed to
        // see it.
        var error = Assert.Throws<GachaSystemException>(() => rig.Transactions.PullGacha(CurrencyEnum.Undefined));
        Assert.Equal(
            "A gacha machine that takes Undefined as a currency is not configured on the dashboard.",
            error.Message
        );
    }

    /// <summary>
    /// Each fault breaks the token machine in one way, and the pull has to notice it while the
    /// tokens are still untouched.
    /// </summary>
    [Theory]
    [InlineData("undefined pack")]
    [InlineData("no candidates")]
    [InlineData("no content type")]
    public void APullThatCannotResolveIsRefusedBeforeAnyPriceIsTaken(string fault)
    {
        var rig = new GachaRig();
        var machine = rig.Data.MetaData!.MachineList.Machines[0];
        switch (fault)
        {
            case "undefined pack":
                // The first pack is fine and only the second is unknown, so a check that stopped
                // at the first one would let the pull through.
                machine.Contents = ["Lucky", "Missing"];
                break;
            case "no candidates":
                // Adds a fourth slot that can draw nothing behind three that can, so each slot has
                // to be looked at.
                rig.Data.MetaData.PackList.Packs[0].Cards.Add(new CardDropRates { WeightCommon = 0 });
                break;
            default:
                machine.ContentType = MachineContentType.Undefined;
                break;
        }
        rig.Custom.GachaTokens = 10;
        rig.Transactions.PullGacha(CurrencyEnum.GachaTokens);
        GachaRig.Frames();
        Assert.Equal(10, rig.Custom.GachaTokens);
        Assert.Empty(rig.Pulled);
        // The check in advance must leave no trace: had it counted the opening of "Lucky", a later
        // exception pack would come one pull early.
        Assert.Empty(rig.Custom.PackNameToPullCountMap);
        Assert.Single(rig.Logger.Errors);
    }

    /// <summary>
    /// The store is left out, as it has no balance here to give back to; its failed pull is kept as
    /// owed, which the next test shows.
    /// </summary>
    [Theory]
    [InlineData(CurrencyEnum.GachaTokens)]
    [InlineData(CurrencyEnum.Duplicates)]
    [InlineData(CurrencyEnum.Coins)]
    public void APaidPullThatFailsToResolveGivesItsPriceBack(CurrencyEnum currency)
    {
        // FailingResolver passes the check made in advance and throws at the draw, so the failure
        // comes after the price was taken.
        var rig = new GachaRig(resolverOver: resolver => new FailingResolver(resolver));
        (rig.Custom.GachaTokens, rig.Custom.DuplicateTokens, rig.Coins) = (10, 100, 1500);
        rig.Transactions.PullGacha(currency);
        GachaRig.Frames();
        // The three balances are compared together, so a refund paid into the wrong currency fails
        // too. For coins the path is 1500, then 0, then 1500 again.
        Assert.Equal((10, 100, 1500), (rig.Custom.GachaTokens, rig.Custom.DuplicateTokens, rig.Coins));
        Assert.Empty(rig.Pulled);
        Assert.Empty(rig.Custom.MachineCurrencyToCooldownTimeEndMap);
        // The map may be missing or empty; both mean that no pull was counted.
        Assert.True(rig.Custom.CurrencyToPullCountMap is null or { Count: 0 });
        // The first error reports the failure and the second the refund, so the order of the two
        // matters to the next check.
        Assert.Equal(2, rig.Logger.Errors.Count);
        Assert.Contains("given back", rig.Logger.Errors[1]);
    }

    /// <summary>
    /// Money paid in the store cannot be put back into a balance, so the pull itself is kept in
    /// Owed until a start can draw it.
    /// </summary>
    [Fact]
    public void AStorePullThatFailsToResolveStaysOwedForTheNextStart()
    {
        var rig = new GachaRig(resolverOver: resolver => new FailingResolver(resolver));
        rig.Transactions.PullGacha(CurrencyEnum.IAP);
        // More frames than usual, so that a retry on each frame would show up as repeated errors.
        GachaRig.Frames(10);
        Assert.Empty(rig.Pulled);
        var owed = Assert.Single(rig.Owed.Pulls);
        // Not tried again every frame in this run.
        Assert.Single(rig.Logger.Errors);

        // The next start, whose resolver can draw it.
        var next = new GachaSystemTransactionController(
            rig.Data,
            Fake<IInventoryManager>.Of(),
            rig.Progression,
            rig.Resolver,
            rig.Items,
            rig.Cooldowns,
            rig.Settings,
            rig.Logger,
            () => "app.",
            rig.Owed
        );
        // Owed pulls are handed out on this call, not by building the controller.
        next.HandOutOwedPulls();
        GachaRig.Frames();
        Assert.Empty(rig.Owed.Pulls);
        // The five cards of the "Store" pack arrive, and the pull has left the owed list.
        Assert.Equal(5, Delivered(rig));
        Assert.NotEqual("", owed.Id);
    }

    /// <summary>
    /// An owed pull is owed again only while nothing stands for it: a draw that fails, or throws, before its delivery
    /// is recorded leaves the pull; one that throws after (a listener of the pull failing) leaves the delivery alone,
    /// which a next start would otherwise hand out beside a second draw of the pull.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, true)]
    public void AnOwedPullIsOwedAgainOnlyWhenItsDrawRecordedNothing(
        bool recorded,
        bool fails,
        bool throws,
        bool owedAgain
    )
    {
        // Tests the owed list alone, with Draw in place of a real draw. For example, when it
        // records and then throws, the pull is gone, one delivery remains and the exception still
        // reaches the caller.
        var owed = new GachaOwedDeliveries();
        var pull = owed.AddPull("gacha-1");
        bool Draw()
        {
            // Recording comes before the throw, so the case with both set is a failure that
            // strikes after the delivery exists.
            if (recorded)
                owed.Add("gacha-1", GachaSystemGameItemsHandler.ClaimItemsTag, []);
            if (throws)
                throw new InvalidOperationException("a listener failed");
            return !fails;
        }
        if (throws)
            Assert.Throws<InvalidOperationException>(() => owed.Draw(pull, Draw));
        else
            Assert.Equal(!fails, owed.Draw(pull, Draw));
        // In the cases that recorded nothing, a failed or throwing draw leaves the count at 1. A
        // draw that succeeds without recording leaves 0, since there was nothing to give.
        Assert.Equal(owedAgain ? 1 : 0, owed.Pulls.Count);
        // Add is not told which pull it belongs to, yet the delivery must carry the pull's id.
        // That shared id is what lets one stand for the other.
        Assert.Equal(recorded ? [pull.Id] : [], owed.Deliveries.Select(delivery => delivery.Id));
    }

    /// <summary>A resolver that finds nothing wrong beforehand and fails all the same, as over metadata that changed.</summary>
    private sealed class FailingResolver(IGachaPullResolver inner) : IGachaPullResolver
    {
        public void Resolve(CurrencyEnum currency) =>
            throw new GachaSystemException("Pack: Lucky used in Gacha Machine is not defined in the PACKS section.");

        /// <summary>
        /// Passed on to the real resolver, which finds the machine in order, so that the caller
        /// goes ahead and takes the price before Resolve throws.
        /// </summary>
        public string? WhyCannotResolve(CurrencyEnum currency) => inner.WhyCannotResolve(currency);
    }

    /// <summary>
    /// A second tap whose machine animation ends after the first tap's pull started the cooldown, before the reveal
    /// covers the view: the machines show the cooldown, and nothing reaches the pull to be refused.
    /// </summary>
    [Fact]
    public void APullAskedOfAMachineCoolingDownShowsTheCooldownInsteadOfBeingRefused()
    {
        var rig = new GachaRig();
        // Enough for three pulls, so the second tap cannot be stopped by its price and only the
        // cooldown is left to stop it.
        rig.Custom.GachaTokens = 30;
        rig.Data.MetaData!.MachineList.Machines[0].Cooldown = "4h";
        var machines = new GachaMainViewMachineController(
            rig.Data,
            rig.Progression,
            rig.Cooldowns,
            Fake<IInventoryManager>.Of(),
            rig.Transactions,
            Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of(),
            Fake<CorvaneModules.GameCore.Shop.IShopViewFlowFactory>.Of(),
            Fake<CorvaneModules.GameCore.Inventory.IVisualInventory>.Of(),
            Fake<IGachaSystemAssetFactory>.Of(),
            new GachaTooltipController(),
            Fake<IGachaMainViewMachinesProgressPersister>.Of(),
            Fake<IInventoryDisplayHelper>.Of(),
            Fake<CorvaneModules.InAppPurchase.IProducts>.Of()
        );
        var found = 0;
        // Counts how often the machines report a cooldown in place of starting a pull.
        machines.CooldownFound += () => found++;
        var icon = new Orvelind.Engine.SceneObject("Icon").Transform;
        machines.PullGachaClicked(CurrencyEnum.GachaTokens, icon, icon);
        // The first pull has to finish here, because its cooldown must be running before the
        // second tap.
        GachaRig.Frames();
        machines.PullGachaClicked(CurrencyEnum.GachaTokens, icon, icon);
        GachaRig.Frames();
        Assert.Equal(20, rig.Custom.GachaTokens);
        Assert.Single(rig.Pulled);
        // A tap that reached Transactions would have logged the cooldown error, so an empty list
        // shows that it was stopped earlier.
        Assert.Empty(rig.Logger.Errors);
        Assert.Equal(1, found);
    }

    /// <summary>
    /// The store machine's button before the store has priced its product, and once it has: no number at first, where
    /// it read "0" as if the bundle were free, and then the store's price. An amount that the metadata gives stands
    /// meanwhile.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(250, "250")]
    public void TheStoreMachineShowsTheStoresPriceOnceKnownAndNoZeroBefore(int amount, string beforeThePrice)
    {
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        var rig = new GachaRig();
        var store = rig.Data.MetaData!.MachineList.Machines.Single(machine => machine.Currency == CurrencyEnum.IAP);
        store.Amount = amount;
        var products = new CorvaneModules.InAppPurchase.Products();
        // The config lists the product by its bare id, while the store answers under the prefixed
        // one. The price update further down has to use this longer form to find the product.
        var id = CorvaneModules.InAppPurchase.Data.InAppProductCorvaneInfo.IdentifierPrefix + store.IAPId;
        // The product is now known but has no price, which is the state before the store has
        // answered.
        products.UpdateFromConfig(new() { InAppProducts = [new() { Identifier = store.IAPId }] });
        var machines = new GachaMainViewMachineController(
            rig.Data,
            rig.Progression,
            rig.Cooldowns,
            Fake<IInventoryManager>.Of(),
            rig.Transactions,
            Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of(),
            Fake<CorvaneModules.GameCore.Shop.IShopViewFlowFactory>.Of(),
            Fake<CorvaneModules.GameCore.Inventory.IVisualInventory>.Of(),
            Fake<IGachaSystemAssetFactory>.Of(
                new()
                {
                    ["GetGachaSystemTooltipTexts"] = _ =>
                        Fake<IGachaSystemTooltipTexts>.Of(new() { ["Get"] = _ => "" }),
                }
            ),
            new GachaTooltipController(),
            Fake<IGachaMainViewMachinesProgressPersister>.Of(),
            Fake<IInventoryDisplayHelper>.Of(),
            products
        );
        // Prepares the view anew on each call, so the second reading can pick up the price that
        // came in between.
        string Shown() =>
            machines.Prepare()!.Records.Single(record => record.Currency == CurrencyEnum.IAP).BalanceTextFinal;

        Assert.Equal(beforeThePrice, Shown());
        // The store's price then replaces either earlier text, also the 250 given by the metadata.
        products.UpdateFromStoreInfo([
            new CorvaneModules.InAppPurchase.Data.ProductStoreInfo(id, "", "", "4.99", "$", "USD", "$4.99"),
        ]);
        Assert.Equal("$4.99", Shown());
    }

    /// <summary>
    /// Three stages share one rig, so the later counts are running totals: a cancelled purchase, a
    /// completed one, and a payment that arrives by itself.
    /// </summary>
    [Fact]
    public void AStorePullGivesOnlyWhenBoughtAndAPullPaidOutsideItsFlowIsStillGiven()
    {
        var rig = new GachaRig();
        rig.Shop.StoreCancels = true;
        rig.Transactions.PullGacha(CurrencyEnum.IAP);
        GachaRig.Frames();
        Assert.Empty(rig.Pulled);
        Assert.Empty(rig.Custom.SetsData.Sets);
        // The tag is recorded even for a cancelled purchase, because the shop was asked.
        Assert.Equal(["Open IAP Gacha"], rig.Shop.Tags);

        rig.Shop.StoreCancels = false;
        rig.Transactions.PullGacha(CurrencyEnum.IAP);
        GachaRig.Frames();
        // The store machine has no amount of its own, so the event reports "0".
        Assert.Equal([(CurrencyEnum.IAP, "0")], rig.Pulled);
        Assert.Equal(5, Delivered(rig));

        // A pending purchase completed later, with no pull waiting: the pull is given once, without a second purchase.
        rig.Supported.GiveItems(
            [
                new GameItem
                {
                    ItemType = "IAPGacha",
                    ItemId = "app.gacha_pull",
                    Amount = 1,
                },
            ],
            null
        );
        GachaRig.Frames();
        Assert.Equal(2, rig.Pulled.Count);
        // Five cards from the bought pull and five from this one.
        Assert.Equal(10, Delivered(rig));
        Assert.Equal(2, rig.Custom.CurrencyToPullCountMap["IAP"]);
        // The two tags belong to the cancelled and the completed purchase. A third would mean that
        // the late payment had asked the shop for money again.
        Assert.Equal(2, rig.Shop.Tags.Count(tag => tag == "Open IAP Gacha"));
    }

    /// <summary>
    /// Store pulls are owed under the store purchase that paid for them: the same purchase answered again draws
    /// nothing, another purchase of the same bundle draws its own, and a list of two pulls paid by one purchase draws
    /// two, where the second was taken for the first answered again and lost. Without a purchase's name, each draws.
    /// </summary>
    [Fact]
    public void EachStorePullOfEachPurchaseIsDrawnOnceHoweverOftenItsPurchaseIsAnswered()
    {
        var rig = new GachaRig(owed: new(handedOut: new GachaDeviceHandedOut(null)));
        // Makes separate items of amount 1, as a bundle with several pulls lists them, and not one
        // item with a larger amount.
        List<GameItem> Pulls(int count) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(_ => new GameItem
                    {
                        ItemType = "IAPGacha",
                        ItemId = "app.gacha_pull",
                        Amount = 1,
                    }),
            ];
        // Runs the frames first and then reads the total of store pulls so far, so the expected
        // numbers below grow and do not start over. A missing map counts as 0.
        int Drawn()
        {
            GachaRig.Frames();
            return rig.Custom.CurrencyToPullCountMap?.GetValueOrDefault("IAP") ?? 0;
        }

        rig.Supported.GiveItems(Pulls(1), new("Open IAP Gacha", null, "attempt1"));
        Assert.Equal(1, Drawn());
        // The same purchase name again: the total stays at 1.
        rig.Supported.GiveItems(Pulls(1), new("Open IAP Gacha", null, "attempt1"));
        Assert.Equal(1, Drawn());
        rig.Supported.GiveItems(Pulls(1), new("Open IAP Gacha", null, "attempt2"));
        Assert.Equal(2, Drawn());
        // Two pulls under one purchase bring the total from 2 to 4, so the place in the list has
        // to count beside the purchase's name.
        rig.Supported.GiveItems(Pulls(2), new("Open IAP Gacha", null, "attempt3"));
        Assert.Equal(4, Drawn());
        rig.Supported.GiveItems(Pulls(2), new("Open IAP Gacha", null, "attempt3"));
        Assert.Equal(4, Drawn());
        // Nothing names this purchase, so it cannot be recognised as a repeat and both pulls draw.
        rig.Supported.GiveItems(Pulls(2), null);
        Assert.Equal(6, Drawn());
        // Six pulls of five cards; the repeated answers added no cards either.
        Assert.Equal(30, Delivered(rig));
    }

    [Fact]
    public void DeliveriesWaitForABusyShopInsteadOfBeingDropped()
    {
        var rig = new GachaRig();
        rig.Custom.GachaTokens = 10;
        // While this is set, the shop double returns without calling back, so a delivery offered
        // once and forgotten would be lost.
        rig.Shop.IsPurchasing = true;
        rig.Transactions.PullGacha(CurrencyEnum.GachaTokens);
        GachaRig.Frames();
        Assert.Equal(0, Delivered(rig));
        rig.Shop.IsPurchasing = false;
        // No new pull is made: the three cards can only come from the delivery that was waiting.
        GachaRig.Frames();
        Assert.Equal(3, Delivered(rig));
    }

    [Fact]
    public void DuplicatesGiveTokensByRarityUntilTheDuplicatesMachinesPrice()
    {
        var rig = new GachaRig();
        var added = new List<(int, int)>();
        var converted = new List<(string, int)>();
        rig.Progression.DuplicateTokensAdded += (delta, total) => added.Add((delta, total));
        rig.Progression.CardConvertedToDuplicateTokens += (card, gained) => converted.Add((card, gained));
        // The first copy is new and gives nothing; the second is a duplicate rare and gives 10.
        // The event carries the gain and the new total.
        rig.Own("s1c6", "s1c6");
        Assert.Equal([(10, 10)], added);
        Assert.Equal([("s1c6", 10)], converted);

        // The cap is the swap machine's price of 100, tested before adding. At 95 the first
        // duplicate still gives its full 10 and makes 105; at 105 the second gives 0 but is still
        // reported as converted.
        rig.Custom.DuplicateTokens = 95;
        rig.Own("s1c6", "s1c6");
        Assert.Equal(105, rig.Custom.DuplicateTokens);
        Assert.Equal(("s1c6", 0), converted[^1]);

        // A card whose rarity is not set throws after it was found owned, and adds nothing.
        rig.Data.MetaData!.SetList.Sets[0].Cards[0].Rarity = CardRarityEnum.Undefined;
        // The first copy is new, so its missing rarity is not looked at; only the duplicate below
        // needs a contribution and throws.
        rig.Own("s1c1");
        rig.Custom.DuplicateTokens = 0;
        Assert.Throws<GachaSystemException>(() => rig.Own("s1c1"));
        Assert.Equal(0, rig.Custom.DuplicateTokens);

        // Spending more than is held throws and does not stop at zero.
        var spend = Assert.Throws<GachaSystemException>(() => rig.Progression.OnGachaTokensSpent(5));
        Assert.Equal(
            "Trying to spend more Gacha Tokens than are available. Available: 0, Trying to spend: 5",
            spend.Message
        );

        // Granted duplicate tokens are summed and capped as one addition; an unknown card is skipped, not the list.
        rig.Supported.GiveItems(
            [
                new GameItem { ItemId = "GachaDuplicateToken", Amount = 5 },
                new GameItem
                {
                    ItemType = "GachaCard",
                    ItemId = "nowhere",
                    Amount = 1,
                },
                new GameItem
                {
                    ItemType = "GachaCard",
                    ItemId = "GachaToken",
                    Amount = 1,
                },
                new GameItem { ItemId = "GachaDuplicateToken", Amount = 5 },
            ],
            null
        );
        // The two grants of 5 stand apart in the list, yet give one event of 10 with a total of
        // 10. The entry with a card type and the id "GachaToken" is taken as an unknown card.
        Assert.Equal(10, rig.Custom.DuplicateTokens);
        Assert.Equal((10, 10), added[^1]);
        // A list holding nothing for the gacha must not cause a save, so the number of saves is
        // compared before and after.
        var saves = rig.Settings.Saves;
        rig.Supported.GiveItems(
            [
                new GameItem
                {
                    ItemType = "Inventory",
                    ItemId = "Coin",
                    Amount = 5,
                },
            ],
            null
        );
        Assert.Equal(saves, rig.Settings.Saves);

        // With no active instance, granted tokens are not kept and the balance reads 0.
        rig.Data.IsActive = false;
        rig.Supported.GiveItems([new GameItem { ItemId = "GachaToken", Amount = 5 }], null);
        Assert.Equal(0, rig.Progression.GetGachaTokens());
    }

    [Fact]
    public void CooldownTextsReadAsDurations()
    {
        // Parts add up, so "1d12h" is 86,400 plus 43,200, and fractions count, so "1.5h" is 5,400.
        // A number without a unit, like "30", and plain words give 0, which means no cooldown.
        foreach (
            var (text, seconds) in new[]
            {
                ("4h", 14_400.0),
                ("1d12h", 129_600),
                ("90m", 5_400),
                ("1.5h", 5_400),
                ("45s", 45),
                ("30", 0),
                ("2d", 172_800),
                ("abc", 0),
            }
        )
            Assert.Equal(seconds, GachaMachineCooldownController.DurationSeconds(text));
    }

    [Fact]
    public void TokensFollowTheTableOfTheLevelsDifficultyAndAMissingTableGivesNone()
    {
        // The regular rows are out of order on purpose: attempt 1 stands second, so a lookup by
        // position would give 2 and not 3.
        var config = new GachaSystemConfig
        {
            GachaTokensPerLevelAttemptForRegularLevels = [Row(2, 2), Row(1, 3), Row(3, 1)],
            GachaTokensPerLevelAttemptForHardLevels = [Row(1, 6), Row(2, 4), Row(3, 2)],
        };
        Action? updated = null;
        // Takes the update callback at construction and hands it to the test, which decides when
        // the config counts as changed.
        var tokens = new GachaSystemTokensPerLevelAttempt(
            new Getter(() => config),
            then => updated = then,
            new FakeGachaLogger()
        );
        // An attempt without a row takes the row of the highest attempt: 5 gives 1, and so does 0.
        // A level of unspecified difficulty reads the regular table.
        foreach (
            var (difficulty, attempt, expected) in new[]
            {
                (LevelDifficulty.Normal, 1, 3),
                (LevelDifficulty.Unspecified, 2, 2),
                (LevelDifficulty.Normal, 5, 1),
                (LevelDifficulty.Normal, 0, 1),
                (LevelDifficulty.Hard, 1, 6),
                (LevelDifficulty.Hard, 9, 2),
            }
        )
            Assert.Equal(expected, tokens.GetTokens(difficulty, attempt));

        // The config has changed, but the tables were read earlier and still answer 3 until the
        // callback runs.
        config = new GachaSystemConfig { GachaTokensPerLevelAttemptForRegularLevels = [Row(1, 10)] };
        Assert.Equal(3, tokens.GetTokens(LevelDifficulty.Normal, 1));
        updated!();
        Assert.Equal(10, tokens.GetTokens(LevelDifficulty.Normal, 1));
        // The new config has no table for hard levels, so the old hard values must go as well and
        // not linger.
        Assert.Equal(0, tokens.GetTokens(LevelDifficulty.Hard, 1));
    }

    [Fact]
    public void AnEmptyRowIsPassedOverAndARepeatedAttemptKeepsItsFirstRowWithAWarning()
    {
        var config = new GachaSystemConfig
        {
            GachaTokensPerLevelAttemptForRegularLevels = [Row(1, 5), null!, Row(1, 9), Row(2, 3)],
            GachaTokensPerLevelAttemptForHardLevels = [Row(1, 6)],
        };
        var logger = new FakeGachaLogger();
        // The callback argument may be null; the tables are then read at construction only.
        var tokens = new GachaSystemTokensPerLevelAttempt(new Getter(() => config), null, logger);

        // Attempt 1 keeps 5 from its first row and not 9 from the repeat; attempt 7 falls to the
        // last row, 3.
        Assert.Equal(
            (5, 3, 3),
            (
                tokens.GetTokens(LevelDifficulty.Normal, 1),
                tokens.GetTokens(LevelDifficulty.Normal, 2),
                tokens.GetTokens(LevelDifficulty.Normal, 7)
            )
        );
        // The fake logger puts warnings into Errors. One entry means that the null row and the
        // hard table were passed without a message.
        Assert.Equal(["The gacha's regular token table names attempt 1 twice; the first row counts."], logger.Errors);
    }

    [Fact]
    public void AFinishedCollectionStopsTokensForItsOwnInstanceOnly()
    {
        var rig = new GachaRig(GachaRig.Standard(sets: 1));
        var provider = new GachaSystemSetsCompletedContextProvider(rig.Progression, rig.Data);
        // One set has nine cards, and owning them all completes the collection, so tokens stop
        // counting.
        rig.Own([.. GachaRig.CardIds(rig.Data.MetaData!)]);
        Assert.False(provider.ShouldCountTokens());

        // A new id with an empty save is the next instance. The same provider must answer from the
        // current data and not remember the finished collection.
        rig.Data.FeatureInstanceId = "gacha-2";
        rig.Data.Custom = new();
        Assert.True(provider.ShouldCountTokens());
    }

    [Fact]
    public void MergingKeepsTheMostTokensTheEarliestCooldownsAndTheUnionOfCards()
    {
        var local = new GachaSystemInstanceCustomData
        {
            GachaTokens = 5,
            MachineCurrencyToCooldownTimeEndMap = { ["Coins"] = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc) },
            PackNameToPullCountMap = { ["P"] = 3 },
            SetsData = { Sets = [new SetData("A", [new("x"), new("y")], false)] },
        };
        var cloud = new GachaSystemInstanceCustomData
        {
            GachaTokens = 8,
            IntroViewSeen = true,
            MachineCurrencyToCooldownTimeEndMap = { ["Coins"] = new DateTime(2026, 1, 1, 10, 0, 0, DateTimeKind.Utc) },
            PackNameToPullCountMap = { ["P"] = 2 },
            SetsData = { Sets = [new SetData("A", [new("y"), new("z")], true), new SetData("B", [new("w")], false)] },
        };
        var merged = new GachaSystemInstanceCustomData();
        // The handler is built without its dependency, so the merge must work from its three
        // arguments alone. The result is written into the first.
        new GachaSystemFeatureHandler(null!).MergeFeatureInstanceStates(merged, local, cloud);
        Assert.Equal(8, merged.GachaTokens);
        Assert.True(merged.IntroViewSeen);
        Assert.Equal(10, merged.MachineCurrencyToCooldownTimeEndMap["Coins"].Hour);
        // The larger of 3 and 2 and not their sum, since both copies may have counted the same
        // openings.
        Assert.Equal(3, merged.PackNameToPullCountMap["P"]);
        Assert.Equal(["A", "B"], merged.SetsData.Sets.Select(set => set.Name));
        // The local cards come first, then those only the cloud has; "y" is in both and appears
        // once.
        Assert.Equal(["x", "y", "z"], merged.SetsData.Sets[0].Cards.Select(card => card.Id));
        Assert.True(merged.SetsData.Sets[0].SetRewardCollected);
        // The merge must build its own card list: adding "z" to the local one would change the
        // copy it was given.
        Assert.Equal(["x", "y"], local.SetsData.Sets[0].Cards.Select(card => card.Id));
    }

    /// <summary>
    /// Merges two copies whose duplicate tokens are a tenth of their lucky tokens, and holds the merged balances to
    /// the expected lucky tokens and their tenth.
    /// </summary>
    private static GachaSystemInstanceCustomData MergedTokens(
        int localTokens,
        GachaTokenSpends localSpent,
        int cloudTokens,
        GachaTokenSpends cloudSpent,
        int mergedTokens
    )
    {
        // The lucky and duplicate balances are merged in the same call with amounts ten times
        // apart, so a mix-up of the two would show.
        var merged = new GachaSystemInstanceCustomData();
        new GachaSystemFeatureHandler(null!).MergeFeatureInstanceStates(
            merged,
            new()
            {
                GachaTokens = localTokens,
                DuplicateTokens = localTokens / 10,
                TokensSpent = localSpent,
            },
            new()
            {
                GachaTokens = cloudTokens,
                DuplicateTokens = cloudTokens / 10,
                TokensSpent = cloudSpent,
            }
        );
        Assert.Equal((mergedTokens, mergedTokens / 10), (merged.GachaTokens, merged.DuplicateTokens));
        return merged;
    }

    /// <summary>
    /// Each row gives balance and spends per device for both copies, then the merged balance. The
    /// numbers follow one sum: add each copy's spends back to its balance, take the larger result,
    /// and subtract every device's spend once. For 190 with a:10 and 150 with b:50, both come to
    /// 200, and 200 less 60 is 140. A result below zero becomes 0.
    /// </summary>
    public static TheoryData<int, string, int, string, int> SpendsAcrossDevices =>
        new()
        {
            // One device spent 10 of the 200 that both had; the other's larger count does not give them back.
            { 190, "a:10", 200, "", 190 },
            { 200, "", 190, "a:10", 190 },
            // Both spent from the same 200.
            { 190, "a:10", 150, "b:50", 140 },
            // Merged once already: nothing is taken off twice.
            { 140, "a:10 b:50", 140, "a:10 b:50", 140 },
            // The cloud copy took in the local spend and spent more itself.
            { 190, "a:10", 170, "a:10 b:20", 170 },
            // One earned 30 since, the other spent 50.
            { 230, "", 150, "b:50", 180 },
            // Spent over the balance between them: none left, not a debt.
            { 0, "a:200", 0, "b:200", 0 },
            // Saves from before the spends were kept: the larger count.
            { 5, "", 8, "", 8 },
        };

    [Theory]
    [MemberData(nameof(SpendsAcrossDevices))]
    public void TokensSpentOnEitherDeviceStaySpentAfterTheMerge(
        int localTokens,
        string localSpends,
        int cloudTokens,
        string cloudSpends,
        int mergedTokens
    )
    {
        // Reads "a:10 b:50" as two devices with their totals; an empty text gives an empty
        // dictionary.
        static Dictionary<string, int> Spends(string text) =>
            text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry.Split(':'))
                .ToDictionary(entry => entry[0], entry => int.Parse(entry[1], CultureInfo.InvariantCulture));
        // Duplicate tokens the same, at a tenth.
        static GachaTokenSpends Spent(string spends) =>
            new()
            {
                GachaTokens = Spends(spends),
                DuplicateTokens = Spends(spends).ToDictionary(entry => entry.Key, entry => entry.Value / 10),
            };
        var merged = MergedTokens(localTokens, Spent(localSpends), cloudTokens, Spent(cloudSpends), mergedTokens);
        // Works out the expected totals separately: the larger one for each device, not the sum,
        // as a total seen in both copies is the same running count.
        var every = Spends(localSpends);
        foreach (var (device, total) in Spends(cloudSpends))
            every[device] = Math.Max(every.GetValueOrDefault(device), total);
        // Sorted on both sides because the order of a dictionary's entries is not part of the
        // rule.
        Assert.Equal(every.OrderBy(entry => entry.Key), merged.TokensSpent.GachaTokens.OrderBy(entry => entry.Key));
    }

    /// <summary>
    /// Here the letters name single spends and not devices, so the copies are joined entry by
    /// entry. In the row with 170 and 180, both copies come to 200 and share b; a, b and c together
    /// make 40, which leaves 160.
    /// </summary>
    public static TheoryData<int, string, int, string, int> SpendsWithIds =>
        new()
        {
            // The same cases as by running totals.
            { 190, "a:10", 200, "", 190 },
            { 190, "a:10", 150, "b:50", 140 },
            { 140, "a:10 b:50", 140, "b:50 a:10", 140 },
            { 190, "a:10", 170, "a:10 b:20", 170 },
            // A start went on from the save before the one that spent a, which the account's copy holds, and spent b
            // from there: neither comes back.
            { 190, "b:10", 190, "a:10", 180 },
            { 170, "b:10 c:20", 180, "a:10 b:10", 160 },
            // A damaged entry counts nothing.
            { 190, "a:10 x", 200, "x", 190 },
        };

    [Theory]
    [MemberData(nameof(SpendsWithIds))]
    public void EachSpendIsTakenOffOnceWhereverTheCopiesParted(
        int localTokens,
        string localSpends,
        int cloudTokens,
        string cloudSpends,
        int mergedTokens
    )
    {
        // Turns "a:10" into "a 10", the form in which the save keeps a spend: id, space, amount.
        static List<string> Spends(string text) =>
            [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Replace(':', ' '))];
        // Cutting the last zero makes "a 10" into "a 1", a tenth under the same id. The damaged
        // entry "x" has no zero and stays as it is.
        static GachaTokenSpends Spent(string spends) =>
            new()
            {
                GachaSpends = Spends(spends),
                DuplicateSpends = [.. Spends(spends).Select(spend => spend.EndsWith('0') ? spend[..^1] : spend)],
            };
        var merged = MergedTokens(localTokens, Spent(localSpends), cloudTokens, Spent(cloudSpends), mergedTokens);
        // The kept list is the union of both, compared as text. A damaged entry takes nothing off
        // the balance but is still carried along.
        Assert.Equal(Spends(localSpends).Union(Spends(cloudSpends)).Order(), merged.TokensSpent.GachaSpends.Order());
    }

    [Fact]
    public void ASpendIsKeptUnderAnIdOfItsOwnBesideTheTotalsOfOlderSaves()
    {
        var rig = new GachaRig();
        rig.Custom.GachaTokens = 30;
        rig.Custom.DuplicateTokens = 100;
        rig.Progression.OnGachaTokensSpent(10);
        // Two spends of the same size: without ids of their own they would look like one entry,
        // and a merge would take off 10 and not 20.
        rig.Progression.OnGachaTokensSpent(10);
        rig.Progression.OnDuplicateTokensSpent(100);
        Assert.Equal(2, rig.Custom.TokensSpent.GachaSpends.Distinct().Count());
        Assert.All(
            rig.Custom.TokensSpent.GachaSpends,
            spend => Assert.EndsWith(" 10", spend, StringComparison.Ordinal)
        );
        Assert.EndsWith(" 100", Assert.Single(rig.Custom.TokensSpent.DuplicateSpends), StringComparison.Ordinal);

        // A copy written before spends were kept reads with none, and the other device's copy keeps its spends.
        var older = Corvane.JsonSerializer.Decode<GachaSystemInstanceCustomData>("""{"gt":30,"dt":100}""")!;
        Assert.Empty(older.TokensSpent.GachaSpends);
        var merged = new GachaSystemInstanceCustomData();
        new GachaSystemFeatureHandler(null!).MergeFeatureInstanceStates(merged, older, rig.Custom);
        // The older copy holds 30 with no spends; the other holds 10 with 20 spent, which is also
        // 30. Less 20 leaves 10, and the duplicates go from 100 to 0 in the same way.
        Assert.Equal((10, 0), (merged.GachaTokens, merged.DuplicateTokens));

        // One whose spends were running totals by device: its totals and the new spends both count.
        var totals = Corvane.JsonSerializer.Decode<GachaSystemInstanceCustomData>(
            """{"gt":25,"dt":100,"tsbd":{"gt":{"b":5},"dt":{}}}"""
        )!;
        merged = new GachaSystemInstanceCustomData();
        new GachaSystemFeatureHandler(null!).MergeFeatureInstanceStates(merged, rig.Custom, totals);
        // Both kinds of record point to 30: 10 plus 20 in single spends, and 25 plus a running
        // total of 5. Taking off 20 and 5 leaves 5.
        Assert.Equal((5, 0), (merged.GachaTokens, merged.DuplicateTokens));
        // The running total stays in the merged save, so a further merge can still take it into
        // account.
        Assert.Equal(5, merged.TokensSpent.GachaTokens["b"]);
    }

    [Fact]
    public void TheHandlerReadsItsMetadataAndKnowsOnlyItsOneStep()
    {
        var handler = new GachaSystemFeatureHandler(null!);
        var table = new Hashtable();
        // The step from 0 to 1 hands back the same table; any change of format would need its own
        // step here.
        Assert.Same(table, handler.UpgradeMetaData(table, 0, 1));
        Assert.Throws<NotSupportedException>(() => handler.UpgradeMetaData(table, 1, 2));
        // Leaves out whatever may be left out, so the checks below show the defaults that reading
        // fills in.
        var read = Corvane.JsonSerializer.Decode<GachaSystemMetaData>(
            """{"machineList":{"machines":[{"currency":"GachaTokens","amount":10,"contentType":1,"contents":["Lucky"]}]},"packList":{"packs":[{"name":"Lucky","cards":[{}]}],"packExceptions":[]},"setList":{"sets":[{"name":"a","cards":[{"id":"c"}]}]}}"""
        )!;
        var machine = read.MachineList.Machines[0];
        Assert.Equal(
            (CurrencyEnum.GachaTokens, MachineContentType.Packs, ""),
            (machine.Currency, machine.ContentType, machine.Cooldown)
        );
        // An empty slot draws only commons: weight 100 for them and 0 for the others.
        Assert.Equal(
            (100, 0, 0),
            (
                read.PackList.Packs[0].Cards[0].WeightCommon,
                read.PackList.Packs[0].Cards[0].WeightRare,
                read.PackList.Packs[0].Cards[0].WeightSuperRare
            )
        );
        // Absent from the text, yet read as an empty list and not as null, so code can walk it
        // without a check.
        Assert.Empty(read.PackList.Packs[0].InventoryItems.Consumables);
        Assert.Equal(CardRarityEnum.Undefined, read.SetList.Sets[0].Cards[0].Rarity);
        // This text is what item lists carry as ItemType, so changing it would stop granted cards
        // from being recognised.
        Assert.Equal("GachaCard", GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString());
    }

    /// <summary>
    /// Reads the schedule from the repository itself, so an edit to that content can fail this test
    /// without any change to the code.
    /// </summary>
    [Fact]
    public void TheScheduledInstanceResolvesEveryMachineAndDrawsAtItsShares()
    {
        var schedule = File.ReadAllText(
            Path.Combine(ContentOptions.Repository.Root, "src", "service", "defaults", "features.json")
        );
        var features = (Hashtable)Corvane.JsonSerializer.Decode<Hashtable>(schedule)!;
        var gacha = ((ArrayList)features["features"]!)
            .Cast<Hashtable>()
            .Where(feature => (string)feature["type"]! == GachaSystemFeatureHandler.Type)
            .ToList();
        // Without this, a schedule with no gacha would skip the loop and pass unchecked.
        Assert.NotEmpty(gacha);
        foreach (var feature in gacha)
        {
            var metaData = (GachaSystemMetaData)
                Corvane.JsonSerializer.HashtableToObject(typeof(GachaSystemMetaData), feature["meta"])!;
            var rig = new GachaRig(metaData);
            // A null answer means that the machine exists and its contents can be drawn; otherwise
            // the assertion shows the reason.
            foreach (
                var currency in new[]
                {
                    CurrencyEnum.GachaTokens,
                    CurrencyEnum.Duplicates,
                    CurrencyEnum.Coins,
                    CurrencyEnum.IAP,
                }
            )
                Assert.Null(rig.Resolver.WhyCannotResolve(currency));
            Assert.All(metaData.SetList.AllCards, card => Assert.NotEqual(CardRarityEnum.Undefined, card.Rarity));
            var slot = metaData.PackList.Packs[0].Cards[0];
            // Adds the weight of each card in the sets, so the share depends on how many cards of
            // each rarity are scheduled as well as on the slot.
            var total = metaData.SetList.AllCards.Sum(card => GachaCardDropRateResolver.WeightOf(card.Rarity, slot));
            var common = metaData
                .SetList.AllCards.Where(card => card.Rarity == CardRarityEnum.Common)
                .Sum(card => GachaCardDropRateResolver.WeightOf(card.Rarity, slot));
            // The same share as the standard metadata, 1400 of 1720, to one decimal. Only the
            // first slot of the first pack is measured.
            Assert.Equal(81.4, 100.0 * common / total, precision: 1);
        }
    }

    [Fact]
    public void AnEndlessInstanceShowsNoCountdownAndAnEndedOneShowsNone()
    {
        var rig = new GachaRig();
        // The button reads this variable through a lambda, so the later assignments reach the same
        // button.
        long end = long.MaxValue;
        var button = MapButton(rig, () => end);
        Assert.Null(button.SecondsLeft());
        end = -1;
        Assert.Null(button.SecondsLeft());
        end = rig.Data.ServerTime + 90;
        Assert.Equal(90, button.SecondsLeft());
        // An end long past gives 0 and not a negative number, which keeps it apart from the null
        // of "no countdown".
        end = 1;
        Assert.Equal(0, button.SecondsLeft());
    }

    [Fact]
    public void TheIntroAndUpdateViewCountWholeDaysAndTheBadgeDaysAndHours()
    {
        new CorvaneModules.Localization.LocalizationSystemBuilder(
            new CorvaneModules.Localization.StringFormattingOptions(' ')
        ).Build();
        var rig = new GachaRig();
        // Thirteen days and one hour ahead: the extra hour shows which text drops it and which
        // keeps it.
        var end = rig.Data.ServerTime + 13 * 86_400 + 3_600;

        Assert.Equal("13 days", GachaSystemTime.WholeDaysTimeLeftText(rig.Data, end));
        Assert.Equal("13d 1h", GachaSystemTime.TimeLeftText(rig.Data, end));
        // Under one day there are no whole days to show, so the text changes to hours, minutes and
        // seconds.
        Assert.Equal("00:01:30", GachaSystemTime.WholeDaysTimeLeftText(rig.Data, rig.Data.ServerTime + 90));
        Assert.Equal("", GachaSystemTime.WholeDaysTimeLeftText(rig.Data, long.MaxValue));
        // With no instance running the countdown has ended.
        Assert.Equal("Ended", GachaSystemTime.WholeDaysTimeLeftText(rig.Data, -1));
        Assert.Equal("Ended", GachaSystemTime.TimeLeftText(rig.Data, -1));
    }

    [Fact]
    public void TheMapButtonLightsItsBadgeForAMachineReadyWithoutCoins()
    {
        var rig = new GachaRig();
        // Each other condition for the button is met by the doubles in MapButton, so only the
        // machines decide about the badge.
        var button = MapButton(rig, () => rig.Data.ServerTime + 90);

        Assert.True(button.IsUnlocked());
        Assert.True(button.ShouldShow());

        // The store's machine counts as paid for: with no cooldown it lights the badge alone.
        Assert.True(button.ShowNotificationIcon());
        var machines = rig.Data.MetaData!.MachineList.Machines;
        // With the store machine gone, the token and swap machines have no balance and the coin
        // machine does not count, so the badge is dark.
        machines.RemoveAll(machine => machine.Currency == CurrencyEnum.IAP);
        Assert.False(button.ShowNotificationIcon());

        // Enough swap tokens light it; coins never do.
        rig.Coins = 1_000_000;
        // The coin price of 1500 is covered many times over and no cooldown runs, so only the
        // currency can keep the badge dark.
        Assert.False(button.ShowNotificationIcon());
        var swap = machines.Single(machine => machine.Currency == CurrencyEnum.Duplicates);
        // Brings the balance to exactly the price of 100, which is already enough.
        rig.Progression.AddDuplicateTokensIfNotAlreadyOverflowing(swap.Amount);
        Assert.True(button.ShowNotificationIcon());

        // A cooldown running keeps a machine dark however many tokens are held.
        swap.Cooldown = "4h";
        rig.Cooldowns.OnGachaPulled(CurrencyEnum.Duplicates);
        Assert.False(button.ShowNotificationIcon());
    }

    /// <summary>
    /// Opens the gates that are not under test: features on, level and chapter at 100, assets
    /// ready. The end time is a function, so a test can move it after the button is built.
    /// </summary>
    private static GachaMapButtonController MapButton(GachaRig rig, Func<long> end) =>
        new(
            rig.Data,
            Fake<IGachaSystemFeatureHandler>.Of(new() { ["GetFeatureEndTime"] = _ => end() }),
            rig.Progression,
            rig.Cooldowns,
            new Getter(() => new GachaSystemConfig { FeatureEnabled = true, MapButtonNotificationIconEnabled = true }),
            Fake<CorvaneModules.MainLevels.IMainLevelsManager>.Of(
                new() { ["GetFarthestUnlockedHumanNumber"] = _ => 100 }
            ),
            Fake<CorvaneModules.RurezeStory.IStorylineProgressionCollection>.Of(
                new()
                {
                    ["GetMainStorylineProgression"] = _ =>
                        Fake<CorvaneModules.RurezeStory.IStorylineProgression>.Of(
                            new() { ["CurrentChapter"] = _ => 100 }
                        ),
                }
            ),
            new CorvaneModules.RurezeStory.StoryEvents(),
            Fake<Corvane.GameCore.ButtonArea.IButtonAreaModel>.Of([]),
            Fake<IGachaSystemAssetFactory>.Of(new() { ["AreAssetsReady"] = _ => true }),
            null!,
            new GachaFlowController(rig.Logger),
            () => { }
        );

    /// <summary>
    /// Counts duplicates too, so it gives the number of cards handed out and not the number of
    /// different ones.
    /// </summary>
    private static int Delivered(GachaRig rig) => rig.Received.Count;

    private static GachaSystemConfig.GachaTokensPerLevelAttempt Row(int attempt, int tokens) =>
        new() { LevelAttempt = attempt, Tokens = tokens };

    /// <summary>
    /// Calls its function at each Get, so a test that assigns a new config to the captured variable
    /// changes the next answer.
    /// </summary>
    private sealed class Getter(Func<GachaSystemConfig> get) : IConfigGetter<GachaSystemConfig>
    {
        public GachaSystemConfig Get() => get();
    }
}
