using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameItems;
using CorvaneModules.Localization;
using CorvaneModules.QuickShop;

namespace Moravel.OutOfMovesQuickPurchases;

/// <summary>The quick refill's skin in the out-of-moves view: its coins, and where they fly out from.</summary>
public class QuickShopItemExtension : Component, IShopViewItemExtension
{
    // In front of the view, so that the flight is not hidden behind the dialog.
    private const float SpawnDepth = 40;

    [Authored]
    private List<UILabel> amountLabels = [];

    [Authored, Required]
    private Transform coinSpawnPos = null!;

    private List<string>? formats;

    public void Initialize(ShopViewItemData data) => SetCoins(data);

    public Vector3 GetCoinSpawnPos() => coinSpawnPos.Position - new Vector3(0, 0, SpawnDepth);

    /// <summary>Each label's own text is the format of the coin amount.</summary>
    protected virtual void SetCoins(ShopViewItemData data)
    {
        formats ??= [.. amountLabels.Select(label => label.text)];
        for (var i = 0; i < amountLabels.Count; i++)
            amountLabels[i].text = string.Format(L.Get(formats[i]), L.FormatNumber(data.coinAmount));
    }
}

/// <summary>The out-of-moves quick-shop widget's skin: the coin pack of the offer, and its banners.</summary>
public sealed class QuickShopWidgetCoinPackExtension : LifecycleBroadcaster, IQuickShopWidgetExtension
{
    [Authored]
    private List<SceneObject> coinPacksSprites = [];

    [Authored, Required]
    private SceneObject unlimitedLivesBanner = null!;

    [Authored, Required]
    private UILabel coinAmountLabel = null!;

    [Authored, Required]
    private SceneObject doubleStarsBanner = null!;

    [Authored, Required]
    private UILabel doubleStarsDurationLabel = null!;

    private IInventoryDisplayHelper? inventoryDisplayHelper;

    public void Initialize(IInventoryDisplayHelper displayHelper) => inventoryDisplayHelper = displayHelper;

    public void Initialize(IQuickShopData locationData)
    {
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
        foreach (var pack in coinPacksSprites)
            pack.SetActive(string.Equals(pack.Name, shopItemIdentifier, StringComparison.Ordinal));
    }

    public void SetDoubleStars(GameItem item)
    {
        var text = inventoryDisplayHelper?.GetFormattedQuantity(new(item.ItemId, item.Amount)) ?? "";
        doubleStarsBanner.SetActive(text.Length > 0);
        if (text.Length > 0)
            doubleStarsDurationLabel.text = text;
    }
}

/// <summary>Hands every coin pack widget the display helper as it is created.</summary>
public sealed class QuickShopWidgetCoinPackExtensionLifecycleHandler(IInventoryDisplayHelper displayHelper)
    : ComponentLifecycleHandler<QuickShopWidgetCoinPackExtension>
{
    protected override void InitializeComponent(QuickShopWidgetCoinPackExtension component) =>
        component.Initialize(displayHelper);
}
