using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.ShopItemPurchasing;

namespace Moravel.Wardrobes;

/// <summary>The wardrobe's own purchase: buys the outfit at its price and, once it is owned, dresses the character.</summary>
public sealed class PurchaseOutfitFlow(
    Wardrobe wardrobe,
    Outfit outfit,
    IWardrobeModel model,
    IOutfitPurchaseFlowFactory purchaseFlowFactory
) : IPurchaseOutfitFlow
{
    public bool ShouldHideMainView() => false;

    public IEnumerator Run()
    {
        yield return purchaseFlowFactory.Create(outfit.Price).Purchase(wardrobe, outfit);
        if (model.IsOutfitOwned(wardrobe, outfit))
            model.SetOutfit(wardrobe, outfit);
    }

    public void OnExit() { }
}

public interface IOutfitPurchaseFlowFactory
{
    IOutfitPurchaseFlow Create(OutfitPrice price);
}

/// <inheritdoc/>
public sealed class OutfitPurchaseFlowFactory(IShop shop, IWardrobeIdConverter converter) : IOutfitPurchaseFlowFactory
{
    public IOutfitPurchaseFlow Create(OutfitPrice price) => new OutfitPurchaseFlow(shop, price, converter);
}

/// <summary>One purchase of one outfit through the shop; ends when the shop is done with it.</summary>
public interface IOutfitPurchaseFlow
{
    IEnumerator Purchase(Wardrobe wardrobe, Outfit outfit);
}

/// <inheritdoc/>
public sealed class OutfitPurchaseFlow(IShop shop, OutfitPrice price, IWardrobeIdConverter converter)
    : IOutfitPurchaseFlow
{
    public const string Tag = "Purchase";
    private const string LogCategory = "Wardrobe";

    private bool done;

    public IEnumerator Purchase(Wardrobe wardrobe, Outfit outfit)
    {
        // Only coins are spent here; an outfit priced in anything else would otherwise be handed out free.
        if (!price.IsIAP && !price.IsFree && price.InventoryItem != OutfitPrice.Coin)
        {
            Log.Error(
                LogCategory,
                () =>
                    $"Outfit {outfit.Id} of {wardrobe.Id} is priced in {price.InventoryItem}, which cannot be spent here."
            );
            yield break;
        }
        // The shop drops a request while it runs another and never answers it: this one counts as refused.
        if (shop.IsPurchasing)
        {
            Log.Warning(LogCategory, () => $"The shop is busy; outfit {outfit.Id} of {wardrobe.Id} was not bought.");
            yield break;
        }
        var item = new GameItem
        {
            ItemType = OutfitGameItem.ItemType,
            ItemId = converter.GetCombinedId(wardrobe, outfit),
            Amount = 1,
        };
        var productId = price.IsIAP ? price.FullIapIdentifier(InAppProductCorvaneInfo.IdentifierPrefix) : "";
        var coinPrice = price.InventoryItem == OutfitPrice.Coin ? price.InventoryCost : 0;
        shop.Purchase(
            new PurchaseDTO(productId, coinPrice, null, [item]),
            Tag,
            () =>
            {
                shop.DistributeCompletedPurchases();
                done = true;
            }
        );
        while (!done)
            yield return null;
    }
}
