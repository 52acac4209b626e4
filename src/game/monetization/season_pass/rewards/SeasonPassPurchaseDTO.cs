using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.SeasonPass;

/// <summary>The result of a claim: (null, false) when nothing was claimed.</summary>
public sealed class SeasonPassPurchaseDTO(PurchaseDTO? purchaseDTO, bool didPurchase)
{
    public PurchaseDTO? purchaseDTO = purchaseDTO;
    public bool didPurchase = didPurchase;
}
