/*
 * Checks whether a quick-shop offer can be sold, and provides the two small factories that create
 * such offers and look them up by location. ValidateOffer collects one result per check and leaves
 * it to the formatter to join them, with an empty string standing for no complaint in the coin
 * price check.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

/// <summary>The quick-shop family's checks: the shared price and reward checks, and a coin price that is a whole number.</summary>
public sealed class QuickShopSpecialOfferValidator(
    IValidationResultsFormatter formatter,
    IOfferValidator offerValidator
) : ISpecialOfferValidator
{
    public const string NoMetaData = "No metadata";
    public const string CoinPriceIsNotAWholeNumber = "Coin price is not a whole number";

    public string ValidateOffer(ISpecialOfferBase offer)
    {
        // Any other kind of offer throws here, so this validator must be paired only with
        // quick-shop offers.
        var quick = (QuickShopSpecialOffer)offer;
        // Must come first: without metadata the getters below return defaults, and those would be
        // checked as if they were the offer's own.
        if (quick.GetMetaData() is null)
            return NoMetaData;
        var type = quick.GetType();
        // A coin price of "12.5" reaches ValidatePrice as 0, so the last entry below reports the
        // unreadable text separately.
        var coins = type == SpecialOfferTypeEnum.Coins ? quick.GetCurrencyPrice() : 0;
        return formatter.FormatResults([
            offerValidator.ValidatePrice(quick.GetFullIAPIdentifier(), coins, type),
            offerValidator.ValidateRewardTypes(quick.GetReward()),
            type == SpecialOfferTypeEnum.Coins && !quick.HasWholeCoinPrice() ? CoinPriceIsNotAWholeNumber : "",
        ]);
    }
}

public sealed class QuickShopSpecialOfferFactory(
    IFeatureManager featureManager,
    IQuickShopSpecialOfferHandler handler,
    ISpecialOfferValidator validator
) : ISpecialOfferFactory
{
    public ISpecialOfferBase Create(string featureInstanceId) =>
        new QuickShopSpecialOffer(featureManager, handler, validator, featureInstanceId);
}

public interface IQuickShopSpecialOfferDataFactory
{
    QuickShopSpecialOffer? GetSpecialOfferDataForLocation(string location);
}

/// <summary>The offer picked for a location, for callers outside the location flows.</summary>
public sealed class QuickShopSpecialOfferDataFactory(ISpecialOfferSelector selector) : IQuickShopSpecialOfferDataFactory
{
    /// <summary>
    /// Null both when no offer is picked and when the picked offer belongs to another family.
    /// </summary>
    public QuickShopSpecialOffer? GetSpecialOfferDataForLocation(string location) =>
        selector.GetOfferForLocation(location) as QuickShopSpecialOffer;
}
