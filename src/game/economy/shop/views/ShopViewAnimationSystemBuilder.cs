/*
 * Publishes the shop's purchase animation as a system; the animation has no dependencies, so the
 * builder takes none.
 */
using CorvaneModules.Foundation;

namespace Moravel.Shop;

public sealed record ShopViewAnimationSystem(IShopViewPurchaseAnimation purchaseAnimation) : ISystem;

public sealed class ShopViewAnimationSystemBuilder : SystemBuilder<ShopViewAnimationSystem>
{
    public override ShopViewAnimationSystem Build() => new(new ShopViewPurchaseAnimation());
}
