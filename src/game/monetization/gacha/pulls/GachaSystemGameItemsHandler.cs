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
/// another, so each request waits its turn here instead: a delivery whose price was already taken is never lost.
/// </summary>
public sealed class GachaSystemGameItemsHandler(
    IShop shop,
    IGachaSystemProgression progression,
    IGachaSystemLogger logger,
    Func<IGachaRewardPresentation?> presentation
) : IGachaSystemGameItemsHandler
{
    public const string ClaimItemsTag = "Claim Gacha Items";
    public const string OpenIapTag = "Open IAP Gacha";
    public const string ClaimCompletionTag = "Claim Completion Reward";

    private readonly Queue<(PurchaseDTO Purchase, string Tag)> waiting = new();
    private readonly Fiber fiber = new();

    public event Action RewardAnimationsComplete = () => { };

    public event Action SpecialRewardShown = () => { };

    public void Purchase(GachaPullDto dto) =>
        Enqueue(
            new PurchaseDTO(0, null, [.. ItemsOf(dto.InventoryItems), .. dto.Cards.Select(CardItem)]),
            ClaimItemsTag
        );

    public void Purchase(string iapIdentifier) =>
        Enqueue(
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
            OpenIapTag
        );

    public void Purchase(InventoryItems items) => Enqueue(new PurchaseDTO(0, null, ItemsOf(items)), ClaimCompletionTag);

    public bool IsBusy => waiting.Count > 0 || !fiber.IsTerminated;

    private void Enqueue(PurchaseDTO purchase, string tag)
    {
        waiting.Enqueue((purchase, tag));
        if (fiber.IsTerminated)
            fiber.Start(RunAll());
    }

    private IEnumerator RunAll()
    {
        while (waiting.TryDequeue(out var next))
        {
            while (shop.IsPurchasing)
                yield return null;
            var added = new List<string>();
            var converted = new List<string>();
            void OnAdded(string card) => added.Add(card);
            void OnConverted(string card, int _) => converted.Add(card);
            var done = false;
            shop.Purchase(
                next.Purchase,
                next.Tag,
                () =>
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
                    done = true;
                }
            );
            while (!done)
                yield return null;
            var items = next.Purchase.gameItems;
            // The store's product only opens its pull: the pull's own delivery comes after it and shows its cards.
            if (presentation() is { } shown && items.Count > 0 && next.Tag != OpenIapTag)
            {
                // Only a pet or an outfit that has a view of its own takes the screen; an id no feature knows is
                // given by the shop's registry and not shown.
                if (shown.ShowsPrizes(items))
                    SpecialRewardShown();
                yield return shown.Present(items, added, converted);
            }
            RewardAnimationsComplete();
        }
    }

    private static GameItem CardItem(string card) =>
        new()
        {
            ItemType = GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString(),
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
}
