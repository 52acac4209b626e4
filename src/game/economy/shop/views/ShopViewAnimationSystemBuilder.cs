using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Shop;

namespace Moravel.Shop;

public sealed record ShopViewAnimationSystem(IShopViewPurchaseAnimation purchaseAnimation) : ISystem;

public sealed class ShopViewAnimationSystemBuilder : SystemBuilder<ShopViewAnimationSystem>
{
    public override ShopViewAnimationSystem Build() => new(new ShopViewPurchaseAnimation());
}
