using CorvaneModules.QuickShopSpecialOffers;
using Moravel.QuickShop;

namespace Moravel.OutOfMovesQuickPurchases;

/// <summary>An offer bought out of moves also brings a continue, which plays on at once.</summary>
public sealed class AdditionalRewardsForLocationProvider(IInventoryManager inventoryManager)
    : IAdditionalRewardsForLocationProvider
{
    public const string Cause = "quick-shop-special-offer";

    public string GetTargetLocation() => QuickShopLocation.OutOfMoves;

    public void GiveAditionalRewards() => inventoryManager.Add(InventoryItem.Continue, 1, Cause);
}
