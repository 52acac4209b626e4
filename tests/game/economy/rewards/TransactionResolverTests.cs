/*
 * Checks the start and end amounts that a transaction resolver gives the reward counters, and the
 * order RewardsSorter puts items in. Two dictionaries stand behind the fakes: shown holds what the
 * counters display and owned what the inventory really has. Factory and Visual build fakes over
 * those dictionaries, so a write made by a resolver can be read back from shown.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.VisualTransactions;
using Moravel.CustomRewardFlows;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Economy.Rewards;

/// <summary>What the counters show before and after a reward, and the order the items are laid out in.</summary>
public sealed class TransactionResolverTests
{
    private readonly Dictionary<string, int> shown = new() { ["Coin"] = 100 };
    private readonly Dictionary<string, int> owned = new() { ["Coin"] = 150 };
    /// <summary>
    /// Counts PauseUpdates calls, which shows that creating the resolver pauses the counters once.
    /// </summary>
    private int pauses;

    [Fact]
    public void ADeltaTransactionSetsTheCountersBackAtOnceAndEndsAtTheRealAmount()
    {
        // The delta describes coins already counted, so the display starts at the owned 150.
        // Creating the resolver takes the 50 off again, and the change then runs from 100 to 150.
        shown["Coin"] = 150;
        var delta = new VisualInventoryDeltaValuesTransaction(Visual());
        delta.Add(new ItemAmount("Coin", 50), null);
        var resolver = Factory().CreateTransactionResolver(delta);
        Assert.Equal(100, shown["Coin"]);
        Assert.Equal(1, pauses);
        Assert.Equal(new InventoryChangeDTO("Coin", 100, 150), resolver.GetInventoryChange(new ItemAmount("Coin", 50)));
    }

    [Fact]
    public void AnInventoryTransactionGoesOnFromWhatTheCounterShows()
    {
        // Here the display still reads 100 and is not set back: the change starts there and adds
        // 50. The inventory fake only has to accept Add.
        var transaction = new InventoryTransaction(Fake<IInventoryManager>.Of(new() { ["Add"] = _ => null }), Visual());
        var change = Factory().CreateTransactionResolver(transaction).GetInventoryChange(new ItemAmount("Coin", 50));
        Assert.Equal((100, 150, 50), (change.StartAmount, change.EndAmount, change.ChangeAmount));
    }

    [Fact]
    public void AnyOtherTransactionIsRefusedByName()
    {
        // Null and an unknown type must fail with the same message.
        foreach (var transaction in new IVisualTransaction?[] { null, Fake<IVisualTransaction>.Of() })
            Assert.Equal(
                "Unrecognized transaction type",
                Assert.Throws<NotSupportedException>(() => Factory().CreateTransactionResolver(transaction)).Message
            );
    }

    /// <summary>
    /// Lives come first, then coins, and star goes ahead of BoosterBomb although it was given after
    /// it.
    /// </summary>
    [Theory]
    [InlineData("Coin BoosterBomb Life star", "Life Coin star BoosterBomb")]
    [InlineData("DoubleStars UnlimitedLives Coin", "UnlimitedLives Coin DoubleStars")]
    [InlineData("BoosterBomb", "BoosterBomb")]
    public void TheGameOrderPutsLivesFirstAndTheRestLast(string given, string expected)
    {
        var rewards = given.Split(' ').Select(item => new ItemAmount(item, 1)).ToList();
        var sorted = new RewardsSorter(RewardsSorter.GameOrder).GetSortedRewards(rewards);
        // The sorter reorders the caller's own list and returns it, so the given order is lost.
        Assert.Same(rewards, sorted);
        Assert.Equal(expected, string.Join(' ', sorted.Select(reward => reward.ItemId)));
    }

    private TransactionResolverFactory Factory() =>
        new(
            Visual(),
            Fake<IInventoryManager>.Of(new() { ["GetAmount"] = args => owned[((InventoryItem)args[0]!).Value] })
        );

    /// <summary>
    /// Each Visual call makes a new fake, but all of them read and write the same shown dictionary
    /// and pause count.
    /// </summary>
    private IVisualInventory Visual() =>
        Fake<IVisualInventory>.Of(
            new()
            {
                ["PauseUpdates"] = _ => pauses++,
                ["GetVisualAmount"] = args => shown[((InventoryItem)args[0]!).Value],
                ["SetVisualAmount"] = args => shown[((InventoryItem)args[0]!).Value] = (int)args[1]!,
            }
        );
}
