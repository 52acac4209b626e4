/*
 * Covers two separate pieces of reward code. The first test feeds an inventory change to a
 * RewardSpriteAnimator and reads back how many sprites fly and what each one carries. The second
 * drives PurchaseTracking over a state object shared through Getter, so merging into that state
 * stands for a sync from another device and shows in the next read.
 */
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.PurchaseTracking;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Moravel.CustomRewardFlows;

namespace Orvelind.Game.Tests;

/// <summary>How granted amounts are split into flying sprites, and which prices purchase tracking keeps.</summary>
public sealed class RewardAnimatorTests : IDisposable
{
    private readonly EconomyRig game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The share is the amount divided by the sprite count in whole numbers: 250 coins make 2
    /// sprites of 125, while 7 bombs over 5 sprites give 1 each and leave a remainder of 2. A zero
    /// amount still gets one sprite, and 7200 seconds of lives fly as one piece.
    /// </summary>
    [Theory]
    [InlineData("Coin", 250, 2, 125)]
    [InlineData("Coin", 50, 1, 50)]
    [InlineData("Coin", 90000, 5, 18000)]
    [InlineData("BoosterBomb", 7, 5, 1)]
    [InlineData("UnlimitedLives", 7200, 1, 7200)]
    [InlineData("Life", 0, 1, 0)]
    public void SpritesCarryEqualSharesWithinTheReceiversBound(string item, int amount, int sprites, int share)
    {
        var receiver = new SceneObject("Receiver").Add<RewardReceiverAnimator>();
        var rewardItem = new SceneObject("Item").Add<RewardItem>();
        var animator = new RewardSpriteAnimator(game.Built.UnlimitedItems, rewardItem, receiver);

        animator.Initialize(new InventoryChangeDTO(item, 100, 100 + amount));

        Assert.Equal(sprites, animator.SpriteCount);
        Assert.Equal(share, animator.IncreaseAmount.Amount);
    }

    [Fact]
    public void TheHighestPriceIsKeptPerDeviceAndAcrossDevices()
    {
        var state = new PurchaseTrackingPersistableState();
        var tracking = new PurchaseTracking(new Getter(state));

        tracking.UpdateHighestSpentValueIfHigher(4.99f);
        // A lower price must not replace the 4.99 already stored.
        tracking.UpdateHighestSpentValueIfHigher(1.99f);
        Assert.Equal(4.99f, tracking.GetHighestSpentValue());
        Assert.Equal(4.99f, tracking.GetHighestSpentValueOnCurrentDevice());

        // The merge keeps the larger of the two synced values, so 9.99 wins here and survives the
        // later 2.99, while this device's own 4.99 stays untouched.
        state.MergeFromOther(new() { HighestSpentValueOnAllUserDevices = 9.99f }, null);
        Assert.Equal(9.99f, tracking.GetHighestSpentValue());
        state.MergeFromOther(new() { HighestSpentValueOnAllUserDevices = 2.99f }, null);
        Assert.Equal(9.99f, tracking.GetHighestSpentValue());
        Assert.Equal(4.99f, tracking.GetHighestSpentValueOnCurrentDevice());

        var sent = new PurchaseTrackingTargetingParametersProvider(tracking).GetAdditionalTargetingParameters();
        Assert.Equal(9.99f, sent["highestTransactionUserSyncedDevices"]);
        tracking.ClearData();
        Assert.Equal(0f, tracking.GetHighestSpentValueOnCurrentDevice());
    }

    private sealed class Getter(PurchaseTrackingPersistableState state)
        : IUserSettingsGetter<PurchaseTrackingPersistableState>
    {
        public PurchaseTrackingPersistableState Get() => state;

        public PurchaseTrackingPersistableState? GetFriend(CloudUser user) => null;
    }
}
