using Code.GameUI;
using CorvaneModules.GameCore.Inventory;

namespace Orvelind.Game.Tests;

public sealed class ItemDisplayTests
{
    [Theory]
    [InlineData(new[] { "BoosterBomb_Unlimited", "BoosterMagic" }, 6)]
    [InlineData(new[] { "BoosterRocket", "BoosterRocket_Unlimited" }, 1)]
    [InlineData(new[] { "BoosterMagic_Unlimited", "BoosterBomb", "BoosterRocket" }, 7)]
    [InlineData(new[] { "Coin" }, 0)]
    [InlineData(new string[0], 0)]
    public void ABoosterRequestShowsTheGroupOfItsSet(string[] items, int combination) =>
        Assert.Equal(
            combination,
            ItemRequestIconWidgetExtension.Combination(items.Select(item => new InventoryItem(item)))
        );
}
