/*
 * Runs the inventory of an EconomyRig through its changes, reservations, merges with cloud amounts
 * and timed unlimited items. xUnit creates the class anew for each case, so every case starts with
 * an empty save. Duration texts need no inventory, only a built localization system.
 */
using CorvaneModules.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.UserSettings;

namespace Orvelind.Game.Tests;

public sealed class InventoryTests : IDisposable
{
    private readonly EconomyRig game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ChangesAreClampedAnnouncedAndSaved()
    {
        List<int> changes = [];
        game.Inventory.InventoryChanged += change => changes.Add(change.ChangeByAmount);
        game.Inventory.AddCoins(0, "nothing");
        game.Inventory.AddCoins(4, "gift");
        // Nine are asked for but four are held, so the announced change is -4 and the amount stops
        // at zero.
        game.Inventory.ConsumeCoins(9, "shop");
        // Without a tag the change is still announced, but no analytics event is recorded.
        game.Inventory.AddCoins(7, null);

        Assert.Equal([4, -4, 7], changes);
        Assert.Equal(
            [typeof(CoinsReceivedEvent), typeof(CoinsUsedEvent)],
            game.Analytics.Events.Select(e => e.GetType())
        );
        game.Restart();
        Assert.Equal(7, game.Inventory.Coins);
    }

    [Fact]
    public void SpendingUsesUpAReservation()
    {
        game.Inventory.AddCoins(5, null);
        game.Inventory.Reserve("Coin", 2);
        Assert.Equal(3, game.Inventory.Coins);
        game.Inventory.ConsumeCoins(4, null);
        // Spending draws on the reserved coins too: 5 - 4 = 1. Were the reservation of 2 still
        // standing, nothing would be left to show.
        Assert.Equal(1, game.Inventory.Coins);
    }

    /// <summary>
    /// With a last known amount, coins merge as local + cloud - last, not below zero: 10 + 12 - 8 =
    /// 14, and 2 + 1 - 10 gives 0. Without one the larger side wins. Life takes the larger side
    /// even with one: 5, not 3 + 5 - 4 = 4.
    /// </summary>
    [Theory]
    [InlineData("Coin", 10, 12, 8, 14)]
    [InlineData("Coin", 2, 1, 10, 0)]
    [InlineData("Coin", 10, 7, null, 10)]
    [InlineData("Life", 3, 5, 4, 5)]
    public void TheMergeKeepsWhatBothSidesDid(string id, int local, int cloud, int? last, int merged)
    {
        game.Inventory.Add(id, local, null);
        UserSettingsManager
            .Get<InventoryManager.PersistableState>()
            .MergeFromOther(
                new() { items = { [id] = cloud } },
                last is { } known ? new() { items = { [id] = known } } : null
            );
        Assert.Equal(merged, game.Inventory.GetAmount(id));
    }

    [Fact]
    public void UnlimitedTimeStacksAndRunsOut()
    {
        var unlimited = game.Built.UnlimitedItems;
        List<string> expired = [];
        unlimited.TimeExpired += item => expired.Add(item);
        game.LifeCycle.BootWasCompleted();
        game.Inventory.Add("BoosterBomb_Unlimited", 600, "gift");
        game.Inventory.Add("BoosterBomb_Unlimited", 1800, "gift");

        // The amounts are seconds and go to the timer, 600 + 1800 = 2400, so the inventory count
        // stays zero.
        Assert.Equal(
            (2400, 0),
            (unlimited.GetTimeLeftInSeconds("BoosterBomb"), game.Inventory.GetAmount("BoosterBomb_Unlimited"))
        );
        game.Pass(2400);
        Assert.Equal(["BoosterBomb"], expired);
    }

    [Theory]
    [InlineData(3661, "1h1m1s")]
    [InlineData(7200, "2h")]
    [InlineData(90, "1m30s")]
    [InlineData(-90, "")]
    public void DurationsLeaveOutEmptyParts(int seconds, string text)
    {
        new LocalizationSystemBuilder(new(' ')).Build();
        Assert.Equal(
            text,
            new InventoryItemMetaData { format = InventoryItemMetaData.QuantityFormat.Seconds }.FormattedQuantity(
                seconds
            )
        );
    }
}
