using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.Localization;

namespace Moravel.OutOfMovesQuickPurchases;

/// <summary>The quick refill's skin in the out-of-moves view: its coins, and where they fly out from.</summary>
[Authored]
public class QuickShopItemExtension : Component, IShopViewItemExtension
{
    // In front of the view, so that the flight is not hidden behind the dialog.
    private const float SpawnDepth = 40;

    private List<UILabel> amountLabels = [];

    private Transform coinSpawnPos = null!;

    [NotAuthored]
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

/// <summary>Hands every coin pack widget the display helper as it is created.</summary>
public sealed class QuickShopWidgetCoinPackExtensionLifecycleHandler(IInventoryDisplayHelper displayHelper)
    : ComponentLifecycleHandler<QuickShopWidgetCoinPackExtension>
{
    protected override void InitializeComponent(QuickShopWidgetCoinPackExtension component) =>
        component.Initialize(displayHelper);
}
