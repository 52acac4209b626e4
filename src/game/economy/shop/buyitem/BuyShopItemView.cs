/*
 * Shows one shop item with its price and passes on the player's choice, without touching any coins
 * itself. BuyShopItemFlow fills it through Initialize, answers ItemPurchased by spending the
 * coins, and closes it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.GameCore.Shop;

/// <summary>A small dialog that sells one shop item for coins.</summary>
[Authored]
public sealed class BuyShopItemView : UIView
{
    private DialogFrame dialogFrame = null!;

    private UILabel description = null!;

    private UILabel quantity = null!;

    private UISprite sprite = null!;

    private UILabel buyButtonLabel = null!;

    private Transform buyButtonTransform = null!;

    /// <summary>
    /// Raised by OnBuy before anything is paid, so handlers must not take it as proof of a
    /// purchase.
    /// </summary>
    public event Action ItemPurchased = delegate { };

    public Transform BuyButtonTransform => buyButtonTransform;

    public void Initialize(ShopItem item, ShopItemMetaData? itemData, string quantityText)
    {
        // Without metadata the item's type serves as title.
        dialogFrame.Title = L.Get(itemData?.Title ?? item.Type ?? "");
        description.text = itemData is null ? "" : L.Get(itemData.Description);
        quantity.text = quantityText;
        if (itemData is not null && itemData.ImageSpriteName.Length > 0)
            sprite.SpriteName = itemData.ImageSpriteName;
        buyButtonLabel.text = $"[C] {L.FormatNumber(item.CurrencyPrice)}";
    }

    public void OnBuy() => ItemPurchased();

    public void OnClose()
    {
        if (!IsClosing)
            Close(0);
    }
}
