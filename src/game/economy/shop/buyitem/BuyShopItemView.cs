using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.GameCore.Shop;

/// <summary>A small dialog that sells one shop item for coins.</summary>
public sealed class BuyShopItemView : UIView
{
    [Authored, Required]
    private DialogFrame dialogFrame = null!;

    [Authored, Required]
    private UILabel description = null!;

    [Authored, Required]
    private UILabel quantity = null!;

    [Authored, Required]
    private UISprite sprite = null!;

    [Authored, Required]
    private UILabel buyButtonLabel = null!;

    [Authored, Required]
    private Transform buyButtonTransform = null!;

    public event Action ItemPurchased = delegate { };

    public Transform BuyButtonTransform => buyButtonTransform;

    public void Initialize(ShopItem item, ShopItemMetaData? itemData, string quantityText)
    {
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
