/*
 * Wires the gacha's own progression, delivery, resolver, cooldown and transaction classes to
 * in-memory doubles, so that a test can pull and then read plain balances and lists. A pull enters
 * through Transactions, its items pass through InstantShop, whose Give hands them to Supported,
 * and the cards end in Progression. Events raised on the way fill Pulled and Received. The classes
 * share one MemoryGachaData and one GachaOwedDeliveries, so a test changes their behaviour by
 * editing those. Deliveries run in fibers, so a test calls Frames before it looks at the outcome.
 */
using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using CorvaneModules.Random;
using CorvaneModules.ShopItemPurchasing;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>A running instance held in memory, with the gacha's rules over it and a shop that hands out at once.</summary>
internal sealed class GachaRig
{
    /// <param name="resolverOver">What the pulls draw with in place of the resolver, given the resolver.</param>
    /// <param name="owed">What was owed as the rig starts, as read from a save; nothing by default.</param>
    public GachaRig(
        GachaSystemMetaData? metaData = null,
        Func<IGachaPullResolver, IGachaPullResolver>? resolverOver = null,
        GachaOwedDeliveries? owed = null
    )
    {
        Owed = owed ?? new();
        // Set before the classes below are built over Data, so none of their constructors can meet
        // missing metadata.
        Data.MetaData = metaData ?? Standard();
        Progression = new GachaSystemProgression(Settings, Data, Logger);
        // Presentation goes in as a lambda because a test sets it after the rig is built; its
        // value passed here would stay null.
        Items = new GachaSystemGameItemsHandler(Shop, Progression, Logger, () => Presentation, Data, Owed);
        // The fixed seed makes the draws repeat from run to run.
        Resolver = new GachaPullResolver(Data, Progression, Items, new NoiseRNG(0), Logger);
        Cooldowns = new GachaMachineCooldownController(Data, Progression);
        Transactions = new GachaSystemTransactionController(
            Data,
            Fake<IInventoryManager>.Of(
                new()
                {
                    ["Coins"] = _ => Coins,
                    ["ConsumeCoins"] = args =>
                    {
                        // The balance is not checked here: a price of 1500 taken from 1500 leaves
                        // 0, and a larger one would go below zero.
                        Coins -= (int)args![0]!;
                        return null;
                    },
                    ["Add"] = args =>
                    {
                        // Only coins change the balance; an added item of another kind is accepted
                        // and forgotten. The refund of a failed coin pull comes back through here.
                        if (args![0] is InventoryItem { Value: InventoryItem.Coin })
                            Coins += (int)args[1]!;
                        return null;
                    },
                }
            ),
            Progression,
            resolverOver?.Invoke(Resolver) ?? Resolver,
            Items,
            Cooldowns,
            Settings,
            Logger,
            () => "app.",
            Owed
        );
        Supported = new GachaSystemSupportedGameItems(Progression, Transactions, Data, Logger);
        // Closes a circle: Supported needs Transactions, which needs Items, which needs Shop. The
        // shop is therefore made first with a Give that does nothing and gets its real one here.
        // The null says that no purchase is named.
        Shop.Give = items => Supported.GiveItems(items, null);
        Transactions.GachaPulled += (currency, amount) => Pulled.Add((currency, amount));
        // New cards and duplicates raise different events, and both feed Received, so a pack of
        // five adds five entries even when some repeat.
        Progression.CardAddedToInventory += Received.Add;
        Progression.CardConvertedToDuplicateTokens += (card, _) => Received.Add(card);
    }

    /// <summary>
    /// This and the other initialised properties are set before the constructor body runs, which is
    /// why the body can already use them.
    /// </summary>
    public MemoryGachaData Data { get; } = new();

    /// <summary>How the deliveries are shown; none unless a test sets one.</summary>
    public IGachaRewardPresentation? Presentation { get; set; }

    /// <summary>What the pulls and deliveries owe, in memory.</summary>
    public GachaOwedDeliveries Owed { get; }
    public MemorySettings Settings { get; } = new();
    public FakeGachaLogger Logger { get; } = new();
    public InstantShop Shop { get; } = new();
    public GachaSystemProgression Progression { get; }
    public GachaSystemGameItemsHandler Items { get; }
    /// <summary>
    /// Stays the real resolver even when resolverOver put another one into Transactions, so a test
    /// can use it for a later start.
    /// </summary>
    public GachaPullResolver Resolver { get; }
    public GachaMachineCooldownController Cooldowns { get; }
    public GachaSystemTransactionController Transactions { get; }
    public GachaSystemSupportedGameItems Supported { get; }
    public int Coins { get; set; }
    /// <summary>
    /// Filled once per completed pull, with the price as text: "10" for the token machine, "0" for
    /// the store machine, which has no amount.
    /// </summary>
    public List<(CurrencyEnum Currency, string Amount)> Pulled { get; } = [];

    /// <summary>Every card handed to the collection, new or duplicate.</summary>
    public List<string> Received { get; } = [];

    /// <summary>
    /// Read through Data at each use, so it follows a test that replaces Data.Custom.
    /// </summary>
    public GachaSystemInstanceCustomData Custom => Data.Custom;

    public static List<string> CardIds(GachaSystemMetaData metaData) =>
        [.. metaData.SetList.AllCards.Select(card => card.Id)];

    /// <summary>Lets every fiber run for a few frames.</summary>
    public static void Frames(int count = 4)
    {
        for (var frame = 0; frame < count; frame++)
            Fibers.FiberCtrl.ForceUpdate();
    }

    /// <summary>
    /// Goes through Progression instead of writing the save, so events fire and Received grows too.
    /// An id given twice is a new card first and a duplicate after.
    /// </summary>
    public void Own(params string[] cards)
    {
        foreach (var card in cards)
            Progression.OnCardReceived(card);
    }

    /// <summary>Four sets of nine, as the first instance's content: five common, three rare and one super rare a set.</summary>
    public static GachaSystemMetaData Standard(int sets = 4)
    {
        var metaData = new GachaSystemMetaData
        {
            Duplicates = new()
            {
                ContributionCommon = 5,
                ContributionRare = 10,
                ContributionSuperRare = 25,
            },
        };
        // Ids run from s1c1 to s4c9 and do not repeat, which the tests' lookups by id need. Cards
        // 6 to 8 are the rares, so s1c6 is the first rare of the first set.
        for (var set = 1; set <= sets; set++)
            metaData.SetList.Sets.Add(
                new Set
                {
                    Name = $"set{set}",
                    Cards =
                    [
                        .. Enumerable
                            .Range(1, 9)
                            .Select(card => new Card
                            {
                                Id = $"s{set}c{card}",
                                DisplayId = $"S{set}C{card}",
                                Rarity =
                                    card <= 5 ? CardRarityEnum.Common
                                    : card <= 8 ? CardRarityEnum.Rare
                                    : CardRarityEnum.SuperRare,
                            }),
                    ],
                }
            );
        // One object fills all eight slots of both packs, so changing its weights would change
        // every slot. Tests add or swap slots instead.
        var slot = new CardDropRates
        {
            WeightCommon = 70,
            WeightRare = 25,
            WeightSuperRare = 5,
        };
        metaData.PackList.Packs.Add(new Pack { Name = "Lucky", Cards = [slot, slot, slot] });
        metaData.PackList.Packs.Add(new Pack { Name = "Store", Cards = [slot, slot, slot, slot, slot] });
        // Tests reach the token machine as Machines[0], so it must stay first. Only the coin
        // machine starts with a cooldown.
        metaData.MachineList.Machines.AddRange([
            new Machine
            {
                Currency = CurrencyEnum.GachaTokens,
                Amount = 10,
                ContentType = MachineContentType.Packs,
                Contents = ["Lucky"],
            },
            new Machine
            {
                Currency = CurrencyEnum.Duplicates,
                Amount = 100,
                ContentType = MachineContentType.Packs,
                Contents = ["Lucky"],
            },
            new Machine
            {
                Currency = CurrencyEnum.Coins,
                Amount = 1500,
                Cooldown = "4h",
                ContentType = MachineContentType.Packs,
                Contents = ["Lucky"],
            },
            new Machine
            {
                Currency = CurrencyEnum.IAP,
                IAPId = "gacha_pull",
                ContentType = MachineContentType.Packs,
                Contents = ["Store"],
            },
        ]);
        return metaData;
    }
}

/// <summary>
/// Holds one instance's metadata, save and clock as plain settable properties, and works out the
/// activity and completion answers from them at each call.
/// </summary>
internal sealed class MemoryGachaData : IGachaSystemFeatureDataProvider
{
    public GachaSystemMetaData? MetaData { get; set; }
    public GachaSystemInstanceCustomData Custom { get; set; } = new();
    public bool IsActive { get; set; } = true;
    public string FeatureInstanceId { get; set; } = "gacha-1";
    /// <summary>
    /// Unix seconds that stand still until a test adds to them, which makes cooldown ends exact.
    /// </summary>
    public int ServerTime { get; set; } = 1_800_000_000;
    public bool GuaranteeUniqueCardPerCoinGachaPull { get; set; }

    public GachaSystemInstanceCustomData? GetInstanceCustomData() => IsActive ? Custom : null;

    /// <summary>The instance is kept while it runs, or while a test holds it back as not yet usable.</summary>
    public bool Stored { get; set; }

    /// <summary>
    /// With IsActive false and Stored true, "gacha-1" is still stored, while another id is not.
    /// </summary>
    public bool IsInstanceStored(string instanceId) => (IsActive || Stored) && instanceId == FeatureInstanceId;

    public GachaSystemTypeCustomData? GetTypeCustomData() => new();

    public string FeatureType => GachaSystemFeatureHandler.Type;

    public bool IsFunctional => IsActive && !AreAllSetsComplete();

    public bool AreAllSetsComplete()
    {
        var owned = Custom.OwnedCardIds().ToHashSet();
        var listed = MetaData?.SetList.AllCards.Select(card => card.Id).ToList() ?? [];
        // The count alone would not do, since owned ids may include cards no longer listed. With
        // no metadata the list is empty and the answer is true.
        return owned.Count >= listed.Count && listed.All(owned.Contains);
    }
}

internal sealed class FakeGachaLogger : IGachaSystemLogger
{
    public List<string> Errors { get; } = [];

    public List<string> Lines { get; } = [];

    /// <summary>
    /// Log does not look at this flag; it only tells callers whether to write.
    /// </summary>
    public bool IsLogging { get; set; }

    public void Log(string message) => Lines.Add(message);

    public List<string> Infos { get; } = [];

    public void Info(string message) => Infos.Add(message);

    public void Error(string message) => Errors.Add(message);

    /// <summary>
    /// Warnings land among the errors, so a test that expects no errors rules out warnings as well.
    /// </summary>
    public void Warning(string message) => Errors.Add(message);

    /// <summary>
    /// Throws, so the caller's code after this call does not run and tests can match the message.
    /// </summary>
    public void Exception(string message) => throw new GachaSystemException(message);
}

/// <summary>A shop that finishes every purchase at once; a store purchase is bought or cancelled as the test says.</summary>
internal sealed class InstantShop : IShop
{
    /// <summary>
    /// Items paid for and not yet handed out; null when nothing waits or the purchase was
    /// cancelled.
    /// </summary>
    private List<GameItem>? bought;

    public Action<List<GameItem>> Give { get; set; } = _ => { };
    public bool StoreCancels { get; set; }
    public List<string> Tags { get; } = [];
    public bool IsPurchasing { get; set; }

    public void Purchase(PurchaseDTO purchaseDTO, string tag, Action done) => Purchase(purchaseDTO, tag, _ => done());

    public void Purchase(PurchaseDTO purchaseDTO, string tag, Action<bool> done)
    {
        // A busy shop drops the request without a tag and without calling done, so the caller has
        // to ask again.
        if (IsPurchasing)
            return;
        Tags.Add(tag);
        var store = !string.IsNullOrEmpty(purchaseDTO.iapIdentifier);
        bought = store && StoreCancels ? null : purchaseDTO.gameItems;
        // The items are stored before done runs, so a callback that distributes at once finds
        // them.
        done(bought is not null);
    }

    public void DistributeCompletedPurchases()
    {
        var items = bought;
        // Cleared before Give, so a purchase or distribution started from inside Give neither
        // repeats these items nor loses its own.
        bought = null;
        if (items is not null)
            Give(items);
    }
}

/// <summary>Counts what it is asked to show, for a few frames each.</summary>
internal sealed class RecordedReveals : IGachaRewardPresentation
{
    public int Presented { get; private set; }
    public int Cards { get; private set; }
    public bool ShowsNow { get; set; }

    public bool ShowsPrizes(List<GameItem> items) => false;

    public IEnumerator Present(
        List<GameItem> items,
        List<string> added,
        List<string> converted,
        CorvaneModules.BriskUi.IViewPresenter? presenter = null,
        GachaRevealShowing? showing = null
    )
    {
        // As an iterator, this counts on the first step and not when Present is called.
        Presented++;
        Cards += items.Count(item => item.ItemType == "GachaCard");
        yield return null;
        yield return null;
    }
}
