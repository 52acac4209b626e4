/*
 * Supplies the IUnlimitedItemsProvider that the inventory builder takes as a dependency, so the
 * choice of variants stays outside the shared inventory code.
 */
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGame.Inventory;

namespace Orvelind.Inventory;

public sealed record InventorySystemClientSystem(IUnlimitedItemsProvider UnlimitedItemsProvider) : ISystem;

/// <summary>Hands the game's table to the inventory module.</summary>
public sealed class InventoryClientSystemBuilder : SystemBuilder<InventorySystemClientSystem>
{
    public override InventorySystemClientSystem Build() => new(new UnlimitedItemsProvider());
}
