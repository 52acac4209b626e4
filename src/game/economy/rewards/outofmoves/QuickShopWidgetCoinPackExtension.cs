/*
 * Fills the out-of-moves offer widget from the rewards in the offer's data. Both banners are
 * hidden first, then each reward turns on its own part: coins set the label and the pack picture,
 * the other two handled items show their banners. The display helper arrives through the other
 * Initialize overload and must come first, since SetDoubleStars has no text without it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameItems;
using CorvaneModules.Localization;
using CorvaneModules.QuickShop;

namespace Moravel.OutOfMovesQuickPurchases;

/// <summary>The out-of-moves quick-shop widget's skin: the coin pack of the offer, and its banners.</summary>
[Authored]
public sealed class QuickShopWidgetCoinPackExtension : LifecycleBroadcaster, IQuickShopWidgetExtension
{
    private List<SceneObject> coinPacksSprites = [];

    private SceneObject unlimitedLivesBanner = null!;

    private UILabel coinAmountLabel = null!;

    private SceneObject doubleStarsBanner = null!;

    private UILabel doubleStarsDurationLabel = null!;

    [NotAuthored]
    private IInventoryDisplayHelper? inventoryDisplayHelper;

    public void Initialize(IInventoryDisplayHelper displayHelper) => inventoryDisplayHelper = displayHelper;

    public void Initialize(IQuickShopData locationData)
    {
        // Hidden up front, so that a widget filled again does not keep a banner of the offer
        // before.
        unlimitedLivesBanner.SetActive(false);
        doubleStarsBanner.SetActive(false);
        foreach (var item in locationData.GetRewards())
        {
            switch (item.ItemId)
            {
                case InventoryItem.Coin:
                    SetCoins(item.Amount, locationData.GetShopItemIdentifier());
                    break;
                case InventoryItem.UnlimitedLives:
                    unlimitedLivesBanner.SetActive(true);
                    break;
                case InventoryItem.DoubleStars:
                    SetDoubleStars(item);
                    break;
            }
        }
    }

    public void SetCoins(int coins, string shopItemIdentifier)
    {
        coinAmountLabel.text = L.FormatNumber(coins);
        // The sprite objects are named after shop item identifiers. The match is case-sensitive,
        // and an identifier that fits none hides them all.
        foreach (var pack in coinPacksSprites)
            pack.SetActive(string.Equals(pack.Name, shopItemIdentifier, StringComparison.Ordinal));
    }

    public void SetDoubleStars(GameItem item)
    {
        var text = inventoryDisplayHelper?.GetFormattedQuantity(new(item.ItemId, item.Amount)) ?? "";
        // Without a helper or a quantity text the banner stays hidden, rather than showing no
        // duration.
        doubleStarsBanner.SetActive(text.Length > 0);
        if (text.Length > 0)
            doubleStarsDurationLabel.text = text;
    }
}
