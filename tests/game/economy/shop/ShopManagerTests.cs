/*
 * Checks how ShopManager spends coins when the player can or cannot pay, and what amounts a coin
 * pack shows. The test class passes itself to the manager both as the shop hook and as the shop
 * configuration, so the manager's calls come back into TrySpendingCoins and Get. In the spending
 * test the hook plays the shop: it records what it was told and, when coins are short, adds
 * coinsBoughtInShop to the same inventory that the manager charges. That field and the starting
 * coins must therefore be set before TrySpendCoins runs.
 */
using CorvaneModules.GameCore.Shop;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace Orvelind.Game.Tests;

/// <summary>Spending coins through the shop manager, with a coin shop that the test stands in for.</summary>
public sealed class ShopManagerTests : ShopManager.IShopManagerInterface, IConfigGetter<ShopConfig>, IDisposable
{
    private readonly EconomyRig game = new();
    private readonly List<bool> hookCalls = [];
    private int coinsBoughtInShop;

    public void Dispose() => game.Dispose();

    public ShopConfig Get() =>
        new()
        {
            ShowInfiniteLifeRibbon = true,
            ShopItems =
            [
                new() { Type = ShopItemIdentifier.Continue, CurrencyPrice = 900 },
                new()
                {
                    Type = "CoinPackHuge",
                    IAPIdentifier = "coins_huge",
                    Rewards = [new("Coin", 18000), new("DoubleStars", 3600)],
                },
                new()
                {
                    Type = "CoinPackLarge",
                    IAPIdentifier = "coins_large",
                    CustomTag = "unlimitedLives",
                    Rewards = [new("Coin", 8000)],
                },
                new()
                {
                    Type = "CoinPackBarrow",
                    IAPIdentifier = "coins_barrow",
                    CustomTag = "unlimitedLives",
                    Rewards = [new("Coin", 40000), new("UnlimitedLives", 86400), new("DoubleStars", 7200)],
                },
            ],
        };

    /// <summary>
    /// Ends without waiting a frame, so the manager can look at the inventory again straight after
    /// the coins are added.
    /// </summary>
    IEnumerator ShopManager.IShopManagerInterface.TrySpendingCoins(bool canAfford, ShopItem shopItem, object? context)
    {
        hookCalls.Add(canAfford);
        if (!canAfford)
            game.Inventory.Add(InventoryItem.Coin, coinsBoughtInShop, "shop");
        yield break;
    }

    void ShopManager.IShopManagerInterface.LogCoinsSpentToAnalytics(ShopItem shopItem, object? context) { }

    /// <summary>
    /// Continue costs 900. With 1000 coins the hook hears true once and 100 remain. With 30 coins
    /// and 1200 bought, it hears false, then true at 1230, and 330 remain. With 30 and 500 bought,
    /// 530 is still too little: the hook is not called again, and the bought coins stay.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, true, 100, new[] { true })]
    [InlineData(30, 1200, true, 330, new[] { false, true })]
    [InlineData(30, 500, false, 530, new[] { false })]
    public void ShortOfCoinsTheShopOpensAndTheSpendingGoesOnWithWhatWasBought(
        int coins,
        int boughtInShop,
        bool expectedSpent,
        int expectedCoins,
        bool[] expectedHookCalls
    )
    {
        var manager = Create();
        game.Inventory.SetAmount(InventoryItem.Coin, coins, "test");
        coinsBoughtInShop = boughtInShop;
        // Starts as null, so a callback that never comes fails the comparison instead of passing
        // for a refusal.
        bool? spent = null;

        manager.TrySpendCoins(ShopItemIdentifier.Continue, null, result => spent = result);
        game.Pass(0, frames: 3);

        Assert.Equal((expectedSpent, expectedCoins), (spent, game.Inventory.Coins));
        Assert.Equal(expectedHookCalls, hookCalls);
    }

    [Fact]
    public void APackShowsBannersOnlyForWhatItGives()
    {
        var manager = Create();
        var data = new ShopViewItemDataFactory(
            manager,
            new Products(),
            new InventoryDisplayHelper(game.Inventory),
            this,
            new Lives()
        );

        var stars = data.CreateItemData("CoinPackHuge")!;
        var lives = data.CreateItemData("CoinPackLarge")!;
        var day = data.CreateItemData("CoinPackBarrow")!;

        Assert.Null(stars.GetFormattedAmount(InventoryItem.UnlimitedLives));
        Assert.NotNull(stars.GetFormattedAmount(InventoryItem.DoubleStars));
        // CoinPackLarge has the unlimitedLives tag but no such reward, so its duration comes from
        // the lives configuration: 7200 seconds, or 2h. The price is a dash because this catalogue
        // was never filled.
        Assert.Equal(
            ("2h", 8000, "-"),
            (lives.GetFormattedAmount(InventoryItem.UnlimitedLives), lives.coinAmount, lives.priceText)
        );
        // A pack's own unlimited lives, not the usual duration, are what it shows.
        Assert.Equal("24h", day.GetFormattedAmount(InventoryItem.UnlimitedLives));
    }

    private ShopManager Create() =>
        ShopManager.CreateInstance(
            this,
            EconomyRig.Idle<IUserSettings>(),
            game.Inventory,
            new Products(),
            EconomyRig.Idle<IDeferredPurchaseNotifier>(),
            EconomyRig.Idle<IPurchaseSettlement>(),
            this
        );

    private sealed class Lives : IConfigGetter<LivesConfig>
    {
        public LivesConfig Get() => new() { InfiniteLivesDurationInSeconds = 7200 };
    }
}
