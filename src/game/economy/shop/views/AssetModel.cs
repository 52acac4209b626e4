/*
 * Loads the coin shop's templates from resources by path. The Create methods return a fresh copy,
 * while the Get methods return the loaded template itself; ShopView copies the item template once
 * for each pack.
 */
using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.GameCore.Shop;

public interface IAssetModel
{
    ButtonAreaButton GetCoinButton();
    ShopView CreateShopView();
    ShopViewItem GetShopViewItem();
    ShopViewSpinner CreateShopViewSpinner();
    ShopViewError CreateShopViewError();
    BuyShopItemView CreateBuyShopItemView();
}

/// <summary>The templates of the coin shop.</summary>
public sealed class AssetModel : IAssetModel
{
    /// <summary>
    /// The ! checks nothing at run time, so the path must match a resource of that type.
    /// </summary>
    public ButtonAreaButton GetCoinButton() => Resources.Load<ButtonAreaButton>("Shop/CoinButton")!;

    public ShopView CreateShopView() => Template.Copy(Resources.Load<ShopView>("Shop/ShopView")!);

    public ShopViewItem GetShopViewItem() => Resources.Load<ShopViewItem>("Shop/ShopViewItem")!;

    public ShopViewSpinner CreateShopViewSpinner() =>
        Template.Copy(Resources.Load<ShopViewSpinner>("Shop/ShopViewSpinner")!);

    public ShopViewError CreateShopViewError() => Template.Copy(Resources.Load<ShopViewError>("Shop/ShopViewError")!);

    public BuyShopItemView CreateBuyShopItemView() =>
        Template.Copy(Resources.Load<BuyShopItemView>("Shop/BuyShopItemView")!);
}
