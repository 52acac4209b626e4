/*
 * Shows one coin pack and holds the data it was initialised with, for whoever handles its click.
 * Initialize must run before that data is read. The skin's display and the coins' starting
 * position are left to an optional extension.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Shop;

/// <summary>The game's skin of a shop item.</summary>
public interface IShopViewItemExtension
{
    void Initialize(ShopViewItemData data);
    Vector3 GetCoinSpawnPos();
}

/// <summary>One coin pack in the shop, with its store price.</summary>
public sealed class ShopViewItem : ExtensibleVisual<IShopViewItemExtension>
{
    [Authored]
    private UILabel price = null!;

    private ShopItem shopItem = null!;
    private ShopViewItemData data = null!;

    public event Action<ShopViewItem> OnClick = delegate { };

    public void Initialize(ShopViewItemData itemData)
    {
        (data, shopItem) = (itemData, itemData.shopItem);
        price.text = itemData.priceText;
        Extension?.Initialize(itemData);
    }

    public ShopItem GetShopItem() => shopItem;

    public ShopViewItemData Data => data;

    /// <summary>
    /// Without an extension the position is the zero vector.
    /// </summary>
    public Vector3 GetCoinSpawnPos() => Extension?.GetCoinSpawnPos() ?? Vector3.Zero;

    public void OnClicked() => OnClick(this);
}
