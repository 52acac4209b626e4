using CorvaneModules.GameItems;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.Gacha;

public interface IGachaSystemGameItemsHandler
{
    /// <summary>Buys a pull's result at no price, hands it out, and presents it.</summary>
    void Purchase(GachaPullDto dto);

    /// <summary>Buys a store pull; <see cref="RewardAnimationsComplete"/> comes also when it delivered nothing.</summary>
    void Purchase(string iapIdentifier);

    /// <summary>Buys a set's or the collection's reward at no price.</summary>
    void Purchase(InventoryItems items);

    event Action RewardAnimationsComplete;

    /// <summary>Raised just before a delivery's pets or outfits are shown in their own views.</summary>
    event Action SpecialRewardShown;

    /// <summary>Whether a delivery is still waiting or being shown.</summary>
    bool IsBusy { get; }
}

/// <summary>How granted gacha rewards are shown; the views supply it, and the rules run without one.</summary>
public interface IGachaRewardPresentation
{
    /// <summary>
    /// Shows a delivery after it was given, all its items at once: its inventory items, then its cards, then pets and
    /// outfits.
    /// </summary>
    IEnumerator Present(
        List<GameItem> items,
        List<string> cardsAddedToInventory,
        List<string> cardsConvertedToDuplicateTokens
    );

    /// <summary>Whether a delivery holds a pet or an outfit that the presentation shows in its own view.</summary>
    bool ShowsPrizes(List<GameItem> items);
}

/// <summary>
/// Every gacha delivery goes through the shop at no price under its own tag. The shop drops a request while it runs
/// another, so each request waits its turn here instead; and a pull's contents or a claimed reward is recorded as owed
/// in the same frame as the pull or the claim, and forgotten in the same frame as its items are handed out, so that a
/// kill in between neither loses it nor gives it twice: the next start hands out what is still owed. A delivery that
/// cannot go out yet (its instance switched off) waits without holding up the others; what is owed goes to whoever
/// plays.
/// </summary>
public sealed class GachaSystemGameItemsHandler(
    IShop shop,
    IGachaSystemProgression progression,
    IGachaSystemLogger logger,
    Func<IGachaRewardPresentation?> presentation,
    IGachaSystemFeatureDataProvider? featureDataProvider = null,
    IGachaOwedDeliveries? owed = null
) : IGachaSystemGameItemsHandler
{
    public const string ClaimItemsTag = "Claim Gacha Items";
    public const string OpenIapTag = "Open IAP Gacha";
    public const string ClaimCompletionTag = "Claim Completion Reward";

    private readonly IGachaOwedDeliveries owedDeliveries = owed ?? new GachaOwedDeliveries();
    private readonly List<Delivery> waiting = [];
    private readonly HashSet<GachaOwedDelivery> queuedOwed = [];
    private readonly Fiber fiber = new();
    private bool handingOut;

    public event Action RewardAnimationsComplete = () => { };

    public event Action SpecialRewardShown = () => { };

    public void Purchase(GachaPullDto dto)
    {
        var delivery = Owe([.. ItemsOf(dto.InventoryItems), .. dto.Cards.Select(CardItem)], ClaimItemsTag);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.GachaPullDrawn);
        Enqueue(delivery);
    }

    public void Purchase(string iapIdentifier) =>
        Enqueue(
            new(
                new PurchaseDTO(
                    iapIdentifier,
                    [
                        new GameItem
                        {
                            ItemType = GachaSystemGameItemTypeEnum.IAPGacha.ToDescriptionString(),
                            ItemId = iapIdentifier,
                            Amount = 1,
                        },
                    ]
                ),
                OpenIapTag,
                Owed: null,
                Present: true
            )
        );

    public void Purchase(InventoryItems items)
    {
        var delivery = Owe(ItemsOf(items), ClaimCompletionTag);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.GachaRewardClaimed);
        Enqueue(delivery);
    }

    /// <summary>What waits for its instance does not count: it may wait for good.</summary>
    public bool IsBusy => handingOut || waiting.Exists(delivery => CanHandOut(delivery.Owed));

    /// <summary>
    /// Queues what an earlier run owed and did not hand out, once the instances are known: shown by nothing, as the
    /// moment it was won has passed; the player finds it in the collection and the inventory.
    /// </summary>
    public void HandOutOwed()
    {
        foreach (var delivery in owedDeliveries.Deliveries.ToList())
            if (!queuedOwed.Contains(delivery))
                Enqueue(new(new PurchaseDTO(0, null, delivery.Items), delivery.Tag, delivery, Present: false));
    }

    private Delivery Owe(List<GameItem> items, string tag) =>
        new(
            new PurchaseDTO(0, null, items),
            tag,
            owedDeliveries.Add(featureDataProvider?.FeatureInstanceId ?? "", tag, items),
            Present: true
        );

    private void Enqueue(Delivery delivery)
    {
        if (delivery.Owed is { } owedOne)
            queuedOwed.Add(owedOne);
        waiting.Add(delivery);
        if (fiber.IsTerminated)
            fiber.Start(RunAll());
    }

    /// <summary>
    /// Cards wait for the instance they were drawn in, as at a start before its assets are ready; once it has ended,
    /// its deliveries go out with what still counts (the inventory's items), as the registry gives them.
    /// </summary>
    private bool CanHandOut(GachaOwedDelivery? delivery) =>
        delivery is null
        || delivery.InstanceId.Length == 0
        || featureDataProvider is not { } data
        || (data.IsActive && data.FeatureInstanceId == delivery.InstanceId)
        || !data.IsInstanceStored(delivery.InstanceId);

    /// <summary>
    /// Cards drawn in an instance that has ended since belong to no collection of the one that runs now: its other
    /// items still go out. They would otherwise land in the new collection, or be logged as cards that it does not know.
    /// </summary>
    private PurchaseDTO OfItsInstance(Delivery delivery) =>
        delivery.Owed is { InstanceId.Length: > 0 } owedOne
        && featureDataProvider is { IsActive: true } data
        && data.FeatureInstanceId != owedOne.InstanceId
            ? new PurchaseDTO(0, null, [.. delivery.Purchase.gameItems.Where(item => item.ItemType != CardItemType)])
            : delivery.Purchase;

    private IEnumerator RunAll()
    {
        // Never inside the call that queued it: a pull is drawn while the shop hands out the store purchase that paid
        // for it, and a purchase of the shop's own from within its hand-out would be handed out, and marked so, before
        // the one that it came from.
        yield return null;
        while (waiting.Count > 0)
        {
            var next = waiting.Find(delivery => CanHandOut(delivery.Owed));
            if (shop.IsPurchasing || next is null)
            {
                yield return null;
                continue;
            }
            waiting.Remove(next);
            if (next.Owed is { } stale && owedDeliveries.WasHandedOut(stale.Id))
            {
                // Back with an older copy of the record: its items are in the progress already.
                logger.Info($"A gacha delivery that was handed out already is forgotten: {stale.Tag}.");
                owedDeliveries.Remove(stale);
                queuedOwed.Remove(stale);
                continue;
            }
            handingOut = true;
            var added = new List<string>();
            var converted = new List<string>();
            void OnAdded(string card) => added.Add(card);
            void OnConverted(string card, int _) => converted.Add(card);
            var done = false;
            var purchase = OfItsInstance(next);
            shop.Purchase(
                purchase,
                next.Tag,
                success =>
                {
                    progression.CardAddedToInventory += OnAdded;
                    progression.CardConvertedToDuplicateTokens += OnConverted;
                    try
                    {
                        shop.DistributeCompletedPurchases();
                    }
                    catch (GachaSystemException error)
                    {
                        // A card that the metadata does not know stops only its own item, never the shop's round.
                        logger.Error(error.Message);
                    }
                    finally
                    {
                        progression.CardAddedToInventory -= OnAdded;
                        progression.CardConvertedToDuplicateTokens -= OnConverted;
                    }
                    if (next.Owed is { } given && success)
                    {
                        Corvane.CrashSteps.Reach(
                            given.Tag == ClaimItemsTag
                                ? Corvane.CrashSteps.GachaCardsGiven
                                : Corvane.CrashSteps.GachaRewardGiven
                        );
                        owedDeliveries.Remove(given);
                    }
                    if (next.Owed is { } handled)
                        queuedOwed.Remove(handled);
                    done = true;
                }
            );
            while (!done)
                yield return null;
            var items = purchase.gameItems;
            // The store's product only opens its pull: the pull's own delivery comes after it and shows its cards.
            // Cards of an instance that has ended have no collection to be revealed in.
            if (featureDataProvider is { IsActive: false })
                items = [.. items.Where(item => item.ItemType != CardItemType)];
            if (presentation() is { } shown && next.Present && items.Count > 0 && next.Tag != OpenIapTag)
            {
                // Only a pet or an outfit that has a view of its own takes the screen; an id no feature knows is
                // given by the shop's registry and not shown.
                if (shown.ShowsPrizes(items))
                    SpecialRewardShown();
                yield return shown.Present(items, added, converted);
            }
            handingOut = false;
            RewardAnimationsComplete();
        }
    }

    private static string CardItemType => GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString();

    private static GameItem CardItem(string card) =>
        new()
        {
            ItemType = CardItemType,
            ItemId = card,
            Amount = 1,
        };

    private static List<GameItem> ItemsOf(InventoryItems items) =>
        [
            .. (items.Consumables ?? []).Select(item => new GameItem
            {
                ItemType = GameItem.InventoryType,
                ItemId = item.ItemId,
                Amount = item.Amount,
            }),
            .. (items.SpecialRewards ?? []).Select(id => new GameItem { ItemId = id, Amount = 1 }),
        ];

    /// <param name="Owed">The record that keeps it across a kill; none for the store's product, which the shop keeps.</param>
    /// <param name="Present">False for what an earlier run owed: its moment has passed.</param>
    private sealed record Delivery(PurchaseDTO Purchase, string Tag, GachaOwedDelivery? Owed, bool Present);
}
