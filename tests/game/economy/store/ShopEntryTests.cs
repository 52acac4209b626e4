using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.ShopItemPurchasing;

namespace Orvelind.Game.Tests;

/// <summary>The purchase entry keeps a store purchase stored until its items are handed out.</summary>
public sealed class ShopEntryTests : IDisposable
{
    private readonly EconomyFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ADeferredPurchaseKeepsItsRecordUntilHandedOutAndSurvivesARestartBeforeThat()
    {
        var given = new List<string>();
        var shop = Create(given);
        var items = new List<GameItem>
        {
            new()
            {
                ItemType = "Inventory",
                ItemId = "Coin",
                Amount = 500,
            },
        };
        new PersistedPendingIapPurchases().Add("pack", items, "QuickShop");
        shop = Create(given);
        var late = new PurchaseEventData("pack", "s", EmptyTransactionData.Instance, PurchaseStatus.Succeeded);

        Assert.True(shop.IsPurchaseRelevantForObserver(late));
        shop.GivePurchaseRewards(late);
        Assert.NotNull(new PersistedPendingIapPurchases().Get("pack"));

        shop.DistributeCompletedPurchases();
        Assert.Equal(["Coin500"], given);
        Assert.Null(new PersistedPendingIapPurchases().Get("pack"));
        Assert.Equal("Coinx500", Shop.RewardText(items));
    }

    private static Shop Create(List<string> given) =>
        new(
            EconomyFixture.Idle<IShopManager>(),
            EconomyFixture.Idle<IProducts>(),
            EconomyFixture.Idle<IPurchaseFlowFactory>(),
            EconomyFixture.Idle<IPurchaseSettlement>(),
            new PersistedPendingIapPurchases(),
            new Registry(given),
            EconomyFixture.Idle<IAnalytics>()
        );

    private sealed class Registry(List<string> given) : ISupportedGameItemsRegistry
    {
        public void RegisterSupportedGameItems(ISupportedGameItems supportedGameItems) { }

        public void GiveItems(List<GameItem> items, PurchaseInfoDto? info) =>
            given.AddRange(items.Select(item => item.ItemId + item.Amount));
    }
}
