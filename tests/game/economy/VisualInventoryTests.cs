/*
 * Checks the amounts shown on the counters against the amounts really owned, which may differ
 * while items fly. The constructor mounts the content, builds the rig and a visual inventory over
 * it, registers a coin counter as a target and records the amounts shown. Each flight test then
 * starts a grant or an animator, steps the scene loop or breaks the flight off, and compares the
 * record with the inventory.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.VisualTransactions;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

public sealed class VisualInventoryTests : IDisposable
{
    private readonly EconomyRig game;
    private readonly IVisualInventory visual;
    /// <summary>
    /// Each list starts with 0 so that its last entry can be read at once. A change to an item
    /// other than these two would throw in the handler below.
    /// </summary>
    private readonly Dictionary<string, List<int>> shown = new() { ["Coin"] = [0], ["Life"] = [0] };
    private readonly InventoryCollectTarget counter;

    public VisualInventoryTests()
    {
        BuiltContent.Mount();
        game = new();
        visual = new InventorySystemBuilder(game.Inventory, game.Built.UnlimitedItems, EconomyRig.Idle<IUIController>())
            .Build()
            .VisualInventory;
        counter = new SceneObject("Counter").Add<InventoryCollectTarget>();
        counter.TypeToCollect = "Coin";
        visual.RewardAreaModel.RegisterTarget(counter);
        visual.VisualInventoryChanged += item =>
        {
            // A change may be announced while the shown amount stays the same; only real steps are
            // recorded, so the lists can be compared exactly.
            if (shown[item][^1] != visual.GetVisualAmount(item))
                shown[item].Add(visual.GetVisualAmount(item));
        };
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both sides are sorted, so order does not matter, but a name that is missing, extra or
    /// doubled on one side fails.
    /// </summary>
    [Fact]
    public void EveryItemHasItsMetaData() =>
        Assert.Equal(
            InventoryItemsConfigSchemaProvider.InventoryItems().Order(),
            game.Inventory.GetAllMetaData().Select(data => data.Name).Order()
        );

    [Fact]
    public void ItemsAreOwnedAtOnceAndCountedAsTheyLand()
    {
        var flight = Grant();
        // No frame has run since the grant: the 200 + 50 coins are owned, and the counter still
        // shows none.
        Assert.Equal((250, 0), (game.Inventory.Coins, visual.GetVisualAmount("Coin")));
        for (var frame = 0; frame < 200; frame++)
            SceneLoop.Step(1 / 60f);

        Assert.True(flight.IsTerminated);
        // The coins are counted in steps of 50 as they land, while the two lives arrive in a
        // single step.
        Assert.Equal([0, 50, 100, 150, 200, 250], shown["Coin"]);
        Assert.Equal([0, 2], shown["Life"]);
    }

    [Fact]
    public void ItemsFlyToWhereTheirCounterComesToRest()
    {
        // As a wallet that stepped aside for a popup slides back as the popup closes.
        counter.Transform.Position = new Vector3(300, 2000, 0);
        var animator = visual.CreateAnimator();
        animator.AddAnimatingItem("Coin", 0, 50);
        List<Vector3> landed = [];
        animator.ItemDestroyed += sprite => landed.Add(sprite.Position);
        var flight = new Fiber(animator.Animate(Vector3.Zero));
        for (var frame = 0; frame < 200 && !flight.IsTerminated; frame++)
        {
            // The counter drops by 200 a frame from 1800 and rests at 0 from frame 9 on. A flight
            // aimed at where the counter stood on take-off would land beside it.
            counter.Transform.Position = new Vector3(300, Math.Max(0, 1800 - 200 * frame), 0);
            SceneLoop.Step(1 / 60f);
        }

        Assert.True(flight.IsTerminated);
        Assert.NotEmpty(landed);
        Assert.All(landed, at => Assert.Equal(new Vector2(300, 0), new Vector2(at.X, at.Y)));
    }

    [Fact]
    public void AnInterruptedFlightLeavesTheCountersTrueAndFree()
    {
        var flight = Grant();
        game.Pass(0, frames: 5);
        flight.Terminate();
        Assert.Equal((250, 2), (shown["Coin"][^1], shown["Life"][^1]));

        game.Inventory.AddCoins(1, null);
        // The later coin shows at once, so the terminated flight no longer holds the counter back.
        Assert.Equal(251, shown["Coin"][^1]);
    }

    /// <summary>A grant whose view has gone is let go without its flight: the counters jump to the real amounts and
    /// stay free once no other grant holds them, and a grant let go twice gives up its own hold only.</summary>
    [Fact]
    public void AGrantLetGoWithoutItsFlightShowsTheRealAmountsAtOnce()
    {
        var transaction = new InventoryTransaction(game.Inventory, visual);
        transaction.Add([new("Coin", 200), new("Life", 2)], "gift");
        var other = new InventoryTransaction(game.Inventory, visual);
        other.Add(new ItemAmount("Coin", 50), "gift");
        transaction.ReleaseWithoutAnimation();
        // The repeated call is deliberate: if it gave up a second hold, the other grant's would be
        // gone and the counters would jump here.
        transaction.ReleaseWithoutAnimation();
        // Life stays at 0 as well, though the grant still holding brings only coins: a hold covers
        // both counters, not just the items it carries.
        Assert.Equal((0, 0), (shown["Coin"][^1], shown["Life"][^1]));

        other.ReleaseWithoutAnimation();
        Assert.Equal((250, 2), (shown["Coin"][^1], shown["Life"][^1]));
        game.Inventory.AddCoins(1, null);
        Assert.Equal(251, shown["Coin"][^1]);
    }

    [Fact]
    public void ASpendShownAheadOfItsPaymentStaysShownUntilItIsMade()
    {
        game.Inventory.AddCoins(250, null);
        var animator = visual.CreateAnimator((_, amount) => amount < 0);
        animator.AddAnimatingItem("Coin", 250, 240);
        var flight = new Fiber(animator.Animate(Vector3.Zero));
        for (var frame = 0; frame < 200 && !flight.IsTerminated; frame++)
            SceneLoop.Step(1 / 60f);
        animator.Dispose();
        // The flight has ended and the animator is disposed, yet the counter keeps the lower
        // amount while the ten coins are still owned.
        Assert.Equal((250, 240), (game.Inventory.Coins, shown["Coin"][^1]));

        game.Inventory.Consume("Coin", 10, "test");
        Assert.Equal(240, shown["Coin"][^1]);
        // SkipWhile drops what was shown before the spend; from the first 240 on, the old 250 must
        // not flash up again, not even at the payment.
        Assert.DoesNotContain(250, shown["Coin"].SkipWhile(amount => amount != 240));
    }

    [Fact]
    public void ACounterSetForAFlightThatNeverTookOffIsPutRight()
    {
        game.Inventory.AddCoins(250, null);
        var animator = visual.CreateAnimator();
        animator.AddAnimatingItem("Coin", 100, 250);
        // Adding the item already sets the counter to its starting amount, before Animate is
        // called, so Dispose has to put back the real one.
        Assert.Equal(100, shown["Coin"][^1]);
        animator.Dispose();
        Assert.Equal(250, shown["Coin"][^1]);
    }

    /// <summary>
    /// Add gives the items to the inventory at once; the returned fiber only plays the flight. Coin
    /// is listed twice so that amounts of one item have to add up.
    /// </summary>
    private Fiber Grant()
    {
        var transaction = new InventoryTransaction(game.Inventory, visual);
        transaction.Add([new("Coin", 200), new("Life", 2), new("Coin", 50)], "gift");
        return new(transaction.Animate(_ => Vector3.Zero));
    }
}
