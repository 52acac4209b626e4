using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>What the shop sells of each booster, for coins.</summary>
[ConfigProvider("BoosterShopConfig")]
public sealed class BoosterShopConfig
{
    [JsonSerializable("Offers")]
    public List<Offer> Offers { get; set; } = [];

    public Offer? Find(string shopItem) =>
        Offers.FirstOrDefault(offer => string.Equals(offer.ShopItem, shopItem, StringComparison.Ordinal));

    public sealed class Offer
    {
        [JsonSerializable("ShopItem")]
        public string ShopItem { get; set; } = "";

        [JsonSerializable("BoosterId")]
        public string BoosterId { get; set; } = "";

        [JsonSerializable("Amount")]
        public int Amount { get; set; }

        [JsonSerializable("Coins")]
        public int Coins { get; set; }
    }
}

public interface IBoosterPurchaseFlowFactory
{
    BoosterPurchaseFlow CreateFlow(string shopItemIdentifier);
}

/// <summary>Makes the purchase of a shop item of boosters.</summary>
public sealed class BoosterPurchaseFlowFactory(
    IUIController uiController,
    IInventoryManager inventory,
    IConfigGetter<BoosterShopConfig> config
) : IBoosterPurchaseFlowFactory
{
    public BoosterPurchaseFlow CreateFlow(string shopItemIdentifier) =>
        new(uiController, inventory, config.Get().Find(shopItemIdentifier));
}

/// <summary>Offers a pack of boosters for coins; buying takes the coins and gives the boosters, and a short purse says so.</summary>
public sealed class BoosterPurchaseFlow(
    IUIController uiController,
    IInventoryManager inventory,
    BoosterShopConfig.Offer? offer
) : IFlow
{
    public const string ViewPath = "Boosters/BoosterPurchaseView";

    public bool Purchased { get; private set; }

    public IEnumerator Run()
    {
        if (
            offer is null
            || offer.Amount <= 0
            || inventory.GetMetaData(offer.BoosterId) is not BoosterMetaData metaData
        )
        {
            Log.Warning("Boosters", () => $"Nothing is sold as {offer?.ShopItem ?? "this shop item"}");
            yield break;
        }
        var view = Template.Copy(Resources.Require<BoosterPurchaseView>(ViewPath));
        view.Initialize(metaData, offer, inventory.Coins >= offer.Coins);
        var result = new EnumeratorResult<object>();
        yield return uiController.ShowAndWaitForViewInstance(view, result: result);
        if (result.value is not BoosterPurchaseView.Buy || inventory.Coins < offer.Coins)
            yield break;
        inventory.ConsumeCoins(offer.Coins, offer.ShopItem);
        inventory.Add(offer.BoosterId, offer.Amount, offer.ShopItem);
        // Written at once, also while a level holds the batched saves back: a kill must not take the coins or the
        // boosters back alone.
        CorvanePlayerPrefs.SaveNow();
        Purchased = true;
    }

    public void OnExit() { }
}
