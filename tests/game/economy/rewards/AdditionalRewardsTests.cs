/*
 * Runs the rewards registered for a shop location and reads from an EconomyRig's inventory what
 * was given and under which cause.
 */
using CorvaneModules.QuickShopSpecialOffers;
using Moravel.OutOfMovesQuickPurchases;

namespace Orvelind.Game.Tests;

public sealed class AdditionalRewardsTests : IDisposable
{
    private readonly EconomyRig game = new();

    [Fact]
    public void AnOfferBoughtOutOfMovesBringsOneContinueAndOtherLocationsNothing()
    {
        var registry = new AdditionalRewardsForLocationProvidersRegistry();
        var provider = new AdditionalRewardsForLocationProvider(game.Inventory);
        registry.Register(provider);
        // Registered twice on purpose: the single continue below shows that a repeated provider
        // runs once.
        registry.Register(provider);
        var causes = new List<string?>();
        game.Inventory.InventoryChanged += change => causes.Add(change.ProductOrCause);

        registry.RunForLocation("TasksBrowser");
        // Differs from the rewarded location only in case, so the match has to be case-sensitive.
        registry.RunForLocation("outofmoves");
        Assert.Equal(0, game.Inventory.GetAmount(InventoryItem.Continue));

        registry.RunForLocation("OutOfMoves");
        Assert.Equal(1, game.Inventory.GetAmount(InventoryItem.Continue));
        Assert.Equal(["quick-shop-special-offer"], causes);
    }

    public void Dispose() => game.Dispose();
}
