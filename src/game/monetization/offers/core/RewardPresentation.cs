using CorvaneModules.BriskUi;
using CorvaneModules.InAppPurchase;
using CorvaneModules.Localization;

namespace CorvaneModules.SpecialOffers;

/// <summary>The game's answers about the items that offers give: how they look and which may be given at all.</summary>
public interface IRewardInformationProvider
{
    SpecialOfferRewardItem GetBoosterItemInstance(ItemAmount itemAmount);

    bool IsCoinItem(ItemAmount item);

    bool AnyCoinItem(List<ItemAmount> items);

    bool AnyBoosterItems(List<ItemAmount> items);

    bool AnyFeatureSpecificItem(List<ItemAmount> items);

    string? GetFormattedCoinsAmount(List<ItemAmount> rewards);

    int GetAmountOfNonCoinsItems(List<ItemAmount> rewards);

    /// <summary>Whether an offer may grant the item.</summary>
    bool IsItemSupported(ItemAmount item);

    bool IsPortrait();
}

/// <summary>Shows rewards that a purchase has already granted arriving in their counters.</summary>
public interface IRewardAnimator
{
    IEnumerator AnimateClaimingRewards(List<ItemAmount> rewards);
}

public interface IRewardLayout
{
    SceneObject SceneObject { get; }

    void DoLayout(List<ItemAmount> rewards, IRewardInformationProvider rewardInformationProvider);

    void SetupGrid(int columns);
}

public interface IRewardLayoutCreator
{
    IRewardLayout Create(List<ItemAmount> reward);
}

public interface IPriceFormatter
{
    string GetPrice(SpecialOfferTypeEnum specialOfferType, string? iapIdentifier, int coinsPrice);
}

/// <summary>A coin price in coins, a store price as the store formats it, anything else as free.</summary>
public sealed class PriceFormatter(IProducts products) : IPriceFormatter
{
    public string GetPrice(SpecialOfferTypeEnum specialOfferType, string? iapIdentifier, int coinsPrice) =>
        specialOfferType switch
        {
            SpecialOfferTypeEnum.Coins => "[C] "
                + coinsPrice.ToString(System.Globalization.CultureInfo.InvariantCulture),
            SpecialOfferTypeEnum.IAP => products.GetProductFromIdentifier(iapIdentifier)?.FormattedPrice ?? "",
            _ => L.Get("FREE"),
        };
}

/// <summary>A template's arrangement of an offer's rewards: the coins in their label, every other item in the grid.</summary>
public sealed class RewardLayout : Component, IRewardLayout
{
    [Authored]
    private UIGridLayout? grid = null;

    [Authored]
    private UILabel? coins = null;

    public void SetupGrid(int columns)
    {
        if (grid is not null)
            grid.numColums = columns;
    }

    public void DoLayout(List<ItemAmount> rewards, IRewardInformationProvider provider)
    {
        if (coins is not null && provider.AnyCoinItem(rewards))
            coins.text = provider.GetFormattedCoinsAmount(rewards) ?? "";
        if (grid is null)
            return;
        var index = 0;
        foreach (var entry in rewards.Where(entry => !provider.IsCoinItem(entry)))
        {
            var item = provider.GetBoosterItemInstance(entry);
            // The grid places its children in the order of their names.
            item.SceneObject.Name = $"Reward{index++:D2}";
            item.Transform.SetParent(grid.Transform, keepWorld: false);
            item.Transform.LocalPosition = grid.Transform.LocalPosition;
            item.SceneObject.SetLayerRecursively(grid.SceneObject.Layer);
        }
        grid.Layout();
    }
}
