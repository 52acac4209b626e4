/*
 * Builds the coin shop's list by copying the item template once per data entry, filling it and
 * placing it in the layout, then hands the finished items to the extension. Item clicks leave
 * through one event of the view.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Shop;

/// <summary>Lets the game add to the shop's item list once it is built.</summary>
public interface IShopViewExtension
{
    void SetupItems(List<ShopViewItem> items);
}

/// <summary>The coin shop: one item per coin pack.</summary>
[Authored]
public sealed class ShopView : ExtensibleView<IShopViewExtension>
{
    private Transform itemLayout = null!;

    public event Action<ShopViewItem> ItemClickedForPurchase = delegate { };

    public void SetupItems(List<ShopViewItemData> items, IAssetModel assets)
    {
        var built = new List<ShopViewItem>();
        foreach (var data in items)
        {
            var item = Template.Copy(assets.GetShopViewItem());
            item.SceneObject.Name = data.shopItem.Type ?? "";
            item.Initialize(data);
            item.SceneObject.SetLayerRecursively(SceneObject.Layer);
            // The lambda reads the view's event at click time, so handlers added after the items
            // were built are called too.
            item.OnClick += clicked => ItemClickedForPurchase(clicked);
            item.Transform.SetParent(itemLayout, keepWorld: false);
            item.Transform.LocalPosition = Vector3.Zero;
            built.Add(item);
        }
        // Laid out once, when the loop has placed its items, and before the extension sees the
        // list.
        itemLayout.SceneObject.Get<UILayout>()?.Layout();
        Extension?.SetupItems(built);
    }

    public void OnClose() => Close(0);
}
