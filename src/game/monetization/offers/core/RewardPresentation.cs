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
