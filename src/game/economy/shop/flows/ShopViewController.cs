/*
 * Owns the views of one visit to the coin shop, while ShopViewFlow decides when each is shown. The
 * flow may first open and close the spinner around a store update, then runs this controller as a
 * fiber to show the shop itself. Taps on a pack come back to the flow through
 * ItemClickedForPurchase, and the flow calls CloseView once a shortfall is covered.
 */
using CorvaneModules.GameCore.UI;

namespace CorvaneModules.GameCore.Shop;

/// <summary>Shows the shop view with one item per coin pack, and the spinner and error views around it.</summary>
public sealed class ShopViewController(
    IShopManager shopManager,
    IUIController uiController,
    IAssetModel assets,
    IShopViewItemDataFactory itemDataFactory
) : IFiberRunnable
{
    /// <summary>
    /// Looked for anywhere in an item's type, with case counting: "BigCoinPack" matches, "coinpack"
    /// does not.
    /// </summary>
    public const string CoinPackMark = "CoinPack";

    private ShopView? view;
    private ShopViewSpinner? viewSpinner;

    public event Action<ShopViewItem> ItemClickedForPurchase = delegate { };

    /// <summary>Whether the spinner opened last is still on screen: false once it is closed, by the shop or otherwise.</summary>
    public bool IsSpinnerShown => viewSpinner is { IsViewClosed: false } spinner && !spinner.IsClosing;

    public void OnExit() { }

    public IEnumerator Run()
    {
        var shown = assets.CreateShopView();
        // Kept before the view is shown, so that CloseView can reach it while Run is still
        // waiting.
        view = shown;
        yield return uiController.ShowAndWaitForViewInstance(shown, SetUp);
    }

    public void CreateSpinnerView()
    {
        viewSpinner = assets.CreateShopViewSpinner();
        uiController.ShowViewInstance(viewSpinner);
        viewSpinner.Initialize();
    }

    public void CloseSpinnerView()
    {
        // The spinner may already have gone with other views, so it is closed only while alive and
        // not already closing.
        if (viewSpinner is { } spinner && spinner.IsAlive() && !spinner.IsClosing)
            spinner.Close(0);
        viewSpinner = null;
    }

    public IShopViewError CreateErrorView()
    {
        var error = assets.CreateShopViewError();
        uiController.ShowViewInstance(error);
        error.Initialize();
        return error;
    }

    public void CloseView()
    {
        if (view is { } shown && shown.IsAlive() && !shown.IsClosing)
            shown.Close(0);
    }

    private void SetUp(ShopView shown)
    {
        // Items without a type drop out here, because the null comparison yields false.
        var packs = shopManager
            .ShopItemsWithIAPForItems(InventoryItem.Coin)
            .Where(item => item.Type?.Contains(CoinPackMark, StringComparison.Ordinal) == true)
            .Select(itemDataFactory.CreateItemData)
            .ToList();
        shown.SetupItems(packs, assets);
        // The lambda reads the controller's event at each tap, so handlers added after this set-up
        // are called too.
        shown.ItemClickedForPurchase += item => ItemClickedForPurchase(item);
    }
}
