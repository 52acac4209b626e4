using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.ShopItemPurchasing.Analytics;
using Orvelind.Engine.Storage;
using Orvelind.Testing;
using UserSettingsManager = CorvaneModules.UserSettings.UserSettingsManager;

namespace Orvelind.Game.Tests;

/// <summary>
/// Coins spent on items over a save on disk, the game killed a few frames later, within the second that the batched
/// saves wait between two writes: the next start holds the spend and the items together.
/// </summary>
public sealed class CoinSpendKillTests : ShopManager.IShopManagerInterface, IConfigGetter<ShopConfig>, IDisposable
{
    private const string Bombs = "ShopItemBoosterBomb";

    private readonly ScratchFolder folder = new();
    private readonly EconomyRig game = new();
    private bool inLevel;

    public CoinSpendKillTests() => PreferenceStore.Current = new(new PreferenceFile(folder["preferences.json"]));

    public void Dispose()
    {
        PreferenceStore.Current.Flush();
        game.Dispose();
        folder.Dispose();
    }

    public ShopConfig Get() =>
        new()
        {
            ShopItems =
            [
                new()
                {
                    Type = Bombs,
                    CurrencyPrice = 600,
                    Rewards = [new("BoosterBomb", 3)],
                },
            ],
        };

    IEnumerator ShopManager.IShopManagerInterface.TrySpendingCoins(bool canAfford, ShopItem shopItem, object? context)
    {
        yield break;
    }

    void ShopManager.IShopManagerInterface.LogCoinsSpentToAnalytics(ShopItem shopItem, object? context) { }

    /// <param name="road">How the coins buy: an offer through the purchase entry, or a shop item of the manager's own.</param>
    /// <param name="inLevel">Bought while a level holds the batched saves back, as a booster or a continue.</param>
    [Theory]
    [InlineData("offer", false)]
    [InlineData("offer", true)]
    [InlineData("shop item", false)]
    [InlineData("shop item", true)]
    public void APurchaseKilledAMomentAfterItsFrameKeepsItsSpendAndItsItems(string road, bool inLevel)
    {
        var (manager, shop) = Start();
        game.Inventory.SetAmount(InventoryItem.Coin, 1000, "test");
        // The batched save writes the purse, unless one came at this moment already, so that the next waits a second,
        // which the stopped clock never passes; the purse is on disk in either case.
        SceneLoop.Step(0.1f);
        CorvanePlayerPrefs.SaveNow();
        this.inLevel = inLevel;

        bool? bought = null;
        if (road == "offer")
            shop.Purchase(
                new PurchaseDTO(
                    600,
                    null,
                    [
                        new GameItem
                        {
                            ItemType = GameItem.InventoryType,
                            ItemId = "BoosterBomb",
                            Amount = 3,
                        },
                    ]
                ),
                "specialOffer",
                success =>
                {
                    shop.DistributeCompletedPurchases();
                    bought = success;
                }
            );
        else
            manager.TrySpendCoins(new ShopItemIdentifier(Bombs), null, success => bought = success);
        for (var frame = 0; frame < 5; frame++)
            SceneLoop.Step(0.1f);
        Assert.Equal(true, bought);
        Assert.Equal((400, 3), (game.Inventory.Coins, game.Inventory.GetAmount("BoosterBomb")));

        Kill();
        Assert.Equal((400, 3), (game.Inventory.Coins, game.Inventory.GetAmount("BoosterBomb")));
    }

    /// <summary>The memory is gone; the next start reads what the system was handed before the kill.</summary>
    private void Kill()
    {
        PreferenceStore.Current.Flush();
        PreferenceStore.Current = new(new PreferenceFile(folder["preferences.json"]));
        inLevel = false;
        Start();
    }

    private (ShopManager Manager, Shop Shop) Start()
    {
        game.Restart();
        CorvanePlayerPrefs.Configure(() => inLevel, minimumSecondsBetweenSaves: 10);
        var manager = ShopManager.CreateInstance(
            this,
            UserSettingsManager.Instance,
            game.Inventory,
            new Products(),
            EconomyRig.Idle<IDeferredPurchaseNotifier>(),
            EconomyRig.Idle<IPurchaseSettlement>(),
            this
        );
        var analytics = new AnalyticsReporter(game.Analytics);
        var completed = new CompletedPurchases();
        var registry = new SupportedGameItemsRegistry(game.Analytics);
        registry.RegisterSupportedGameItems(new InventorySupportedGameItems(manager));
        var shop = new Shop(
            new CoinPurchase(manager, completed, analytics),
            EconomyRig.Idle<IIAPPurchase>(),
            completed,
            new PersistedPendingIapPurchases(),
            EconomyRig.Idle<IPurchaseSettlement>(),
            registry,
            UserSettingsManager.Instance,
            analytics,
            new Fiber()
        );
        return (manager, shop);
    }
}
