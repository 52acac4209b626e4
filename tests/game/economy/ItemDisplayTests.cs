/*
 * Checks how items are presented. One class maps a set of requested boosters to the number of its
 * icon group, which needs no setup. The other creates reward entries and reads their icon and
 * text, for which the content, the localization system and an EconomyRig must be in place first.
 */
using Code.GameUI;
using CorvaneModules.GameCore.Inventory;

namespace Orvelind.Game.Tests;

public sealed class ItemDisplayTests
{
    /// <summary>
    /// Each kind of booster adds its own share: the rocket 1, bomb and magic together 6, all three
    /// 7. An item and its _Unlimited twin count once, and a coin adds nothing.
    /// </summary>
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

public sealed class SpecialOfferRewardItemTests : IDisposable
{
    private readonly EconomyRig game;

    public SpecialOfferRewardItemTests()
    {
        // The items' looks and the entries' templates are content.
        Orvelind.Tools.Content.BuiltContent.Mount();
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        game = new();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counted items read as "x" and a number, while for timed items the amount is seconds: 5400
    /// becomes "1h30m".
    /// </summary>
    [Theory]
    [InlineData("Coin", 500, "x500", "icon_coin")]
    // In the game's number format, as every other count: the lucky tree's end read "x2700" beside a purse of "1 383".
    [InlineData("Coin", 2700, "x2 700", "icon_coin")]
    [InlineData("DoubleStars", 5400, "1h30m", "item_double_stars")]
    [InlineData("UnlimitedLives", 7200, "2h", "icon_heart_infinite")]
    public void AnOfferShowsEachItemWithItsIconAndAmount(string item, int amount, string text, string sprite)
    {
        var entry = new RewardItemFactory(game.Inventory).CreateBoosterItem(new(item, amount));
        Assert.Equal(sprite, entry.GetIcon().SpriteName);
        Assert.True(entry.GetIcon().KeepAspect);
        Assert.Equal(text, entry.GetInChildren<CorvaneModules.BriskUi.UILabel>()!.text);
        Assert.Equal("", new RewardItemFactory(game.Inventory).GetFormattedAmount(new(item, 0)));
    }
}
