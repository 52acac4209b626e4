using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Shop;

public interface IShopViewSpinnerExtension
{
    void Initialize();
}

/// <summary>Shown while the store's prices are fetched.</summary>
public sealed class ShopViewSpinner : ExtensibleView<IShopViewSpinnerExtension>
{
    public void Initialize() => Extension?.Initialize();
}
