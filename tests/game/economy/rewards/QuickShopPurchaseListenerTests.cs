/*
 * Checks how a QuickShopPurchaseListener records the prices of succeeded purchases and averages
 * them. A price travels from FakeStore.Succeed through PurchaseSucceededEvent to the listener,
 * which stores it in the QuickShopPersistableState that Getter hands out. Make returns that same
 * state object, so a test can read the stored list directly beside the listener's own answers.
 */
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Moravel.OutOfMovesQuickPurchases;

namespace Orvelind.Game.Tests;

public sealed class QuickShopPurchaseListenerTests
{
    /// <summary>
    /// With a maximum of 3, the oldest of four prices, 1.99, drops out and the average is (4.99 +
    /// 9.99 + 0.99) / 3 = 5.3233. A maximum of 0 keeps nothing, and the average of that empty list
    /// must be 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1.99f, 4.99f }, new float[0], 0)]
    [InlineData(3, new[] { 1.99f, 4.99f, 9.99f, 0.99f }, new[] { 4.99f, 9.99f, 0.99f }, 5.3233f)]
    [InlineData(5, new[] { 2f, 4f }, new[] { 2f, 4f }, 3)]
    public void OnlyTheNewestPricesAreKept(int max, float[] paid, float[] kept, float average)
    {
        var (listener, store, state) = Make();
        listener.SetMaxTrackedPurchasesCount(max);
        foreach (var price in paid)
            store.Succeed(price);

        Assert.Equal(kept, state.TrackedPurchases);
        Assert.Equal(average, listener.GetAverageSpent(), 0.001f);
        Assert.Equal(kept.Length, listener.GetCurrentTrackedPurchasesCount());
    }

    [Fact]
    public void LoweringTheMaximumKeepsTheNewestAndANegativeOneKeepsNothing()
    {
        var (listener, store, state) = Make();
        listener.SetMaxTrackedPurchasesCount(5);
        foreach (var price in (float[])[1, 2, 3, 4, 5])
            store.Succeed(price);

        // Lowering the maximum trims the stored list at once, without waiting for another
        // purchase.
        listener.SetMaxTrackedPurchasesCount(2);
        Assert.Equal([4f, 5f], state.TrackedPurchases);

        // A negative maximum is stored as 0, so the count limit can't go below an empty list.
        listener.SetMaxTrackedPurchasesCount(-3);
        Assert.Equal(0, listener.MaxTrackedPurchasesCount);
        Assert.Empty(state.TrackedPurchases);
        Assert.Equal(0, listener.GetAverageSpent());
    }

    [Fact]
    public void TheStateKeepsItsOwnCopyWhenMerged()
    {
        var local = new QuickShopPersistableState { TrackedPurchases = [1], MaxTrackedPurchasesCount = 2 };
        // Merging leaves both the prices and the maximum of the local state as they were, even
        // when the other side has more.
        local.MergeFromOther(new() { TrackedPurchases = [7, 8], MaxTrackedPurchasesCount = 9 }, null);
        Assert.Equal([1f], local.TrackedPurchases);
        Assert.Equal(2, local.MaxTrackedPurchasesCount);
    }

    private static (QuickShopPurchaseListener, FakeStore, QuickShopPersistableState) Make()
    {
        var (store, state) = (new FakeStore(), new QuickShopPersistableState());
        return (new QuickShopPurchaseListener(store, new Getter(state)), store, state);
    }

    private sealed class Getter(QuickShopPersistableState state) : IUserSettingsGetter<QuickShopPersistableState>
    {
        public QuickShopPersistableState Get() => state;

        public QuickShopPersistableState? GetFriend(CloudUser user) => null;
    }

    private sealed class FakeStore : IStore
    {
        public event Action<SucceededPurchase> PurchaseSucceededEvent = delegate { };

        public bool IsSessionActive => false;

        public IUser User => null!;

        public void Succeed(float price) => PurchaseSucceededEvent(new SucceededPurchase("product", price, "session"));

        public IEnumerator Purchase(
            InAppProduct product,
            EnumeratorResult<IPurchaseResult> result,
            string? sessionId = null
        )
        {
            yield break;
        }

        public IEnumerator UpdateStoreProducts(EnumeratorResult<IResult> result)
        {
            yield break;
        }
    }
}
