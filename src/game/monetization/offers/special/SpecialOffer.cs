/*
 * Reads one popup offer out of its feature's metadata and decides whether that offer is fit to
 * run. The offer keeps no values of its own: prices, type and rewards are read through GetMetaData
 * on each call, with a fallback when there is none. A purchase goes from GetRewardsAsGameItems
 * through the shop to PendingPurchaseExists, and ends with ConsumePendingPurchase. The validator
 * judges an offer through these same getters, so a change to a fallback also changes what it sees.
 */
using System.Globalization;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.SpecialOffers;

/// <summary>A popup offer: one price, one list of rewards.</summary>
public interface ISpecialOffer : ISpecialOfferBase
{
    List<ItemAmount> GetReward();

    string GetIAPIdentifierNow();

    string GetIAPIdentifierBefore();

    string GetPriceNow();

    int GetCoinPriceNow();

    string GetPriceBefore();

    SpecialOfferTypeEnum GetType();

    SpecialOfferMetaData? GetMetaData();

    string GetCommaSeparatedRewardList();

    bool HidePriceBefore();

    bool UsesAutomaticRewardLayout();

    int GetCoinPriceBefore();
}

/// <inheritdoc cref="ISpecialOffer"/>
public sealed class SpecialOffer(
    IFeatureManager featureManager,
    ISpecialOffersHandler offersHandler,
    IProducts products,
    ISpecialOfferValidator validator,
    string featureInstanceId
) : SpecialOfferBase(featureManager, offersHandler, validator, featureInstanceId), ISpecialOffer
{
    /// <summary>
    /// Null when the instance has no feature data. The getters then answer as an IAP offer with no
    /// rewards, empty prices and automatic layout, so callers that must tell the difference have to
    /// check for null here.
    /// </summary>
    public SpecialOfferMetaData? GetMetaData() =>
        GetFeatureData() is { } data ? OfferMetaData.Read<SpecialOfferMetaData>(featureManager, handler, data) : null;

    public override OfferOverviewBase? GetOverviewConfig() => GetMetaData()?.Overview;

    public List<ItemAmount> GetReward() => GetMetaData()?.Rewards.Reward ?? [];

    /// <summary>
    /// Hides object.GetType, so the result depends on the static type: through SpecialOffer or
    /// ISpecialOffer it is the offer's type, through object it is the runtime class.
    /// </summary>
    public new SpecialOfferTypeEnum GetType() => GetMetaData()?.Overview.SpecialOfferType ?? SpecialOfferTypeEnum.IAP;

    public override bool IsFree() => GetType() == SpecialOfferTypeEnum.Free;

    public bool UsesAutomaticRewardLayout() => GetMetaData()?.Rewards.AutomaticRewardLayout ?? true;

    public string GetIAPIdentifierNow() => Full(GetMetaData()?.NewPrice.IapPriceNow);

    public string GetIAPIdentifierBefore() => Full(GetMetaData()?.OldPrice.IapPriceBefore);

    /// <summary>
    /// Coin prices come back as the raw metadata text, such as "1800", and the view controller
    /// groups the digits. Store prices arrive already formatted.
    /// </summary>
    public string GetPriceNow() =>
        GetType() switch
        {
            SpecialOfferTypeEnum.IAP => StorePrice(GetIAPIdentifierNow()),
            SpecialOfferTypeEnum.Coins => GetMetaData()?.NewPrice.CoinPriceNow ?? "",
            _ => "",
        };

    public string GetPriceBefore()
    {
        // Read once for the coin case, where the IAP equivalent wins if filled: with
        // CoinPriceBefore "1800" and no CoinPriceBeforeAsIAP the result is "1800", otherwise it is
        // the store's price for that identifier.
        var old = GetMetaData()?.OldPrice;
        return GetType() switch
        {
            SpecialOfferTypeEnum.IAP => StorePrice(GetIAPIdentifierBefore()),
            SpecialOfferTypeEnum.Coins => string.IsNullOrEmpty(old?.CoinPriceBeforeAsIAP)
                ? old?.CoinPriceBefore ?? ""
                : StorePrice(Full(old.CoinPriceBeforeAsIAP)),
            _ => "",
        };
    }

    /// <summary>
    /// Gives 0 for an empty price and also for text that does not parse, such as "18x". Use
    /// HasWholeCoinPrices to tell the two apart.
    /// </summary>
    public int GetCoinPriceNow() => Coins(GetMetaData()?.NewPrice.CoinPriceNow) ?? 0;

    public int GetCoinPriceBefore() => Coins(GetMetaData()?.OldPrice.CoinPriceBefore) ?? 0;

    /// <summary>Whether the coin prices are whole numbers (or empty), which validation requires.</summary>
    public bool HasWholeCoinPrices() =>
        Coins(GetMetaData()?.NewPrice.CoinPriceNow) is not null
        && Coins(GetMetaData()?.OldPrice.CoinPriceBefore) is not null;

    public bool HidePriceBefore() => string.IsNullOrEmpty(GetMetaData()?.OldPrice.IapPriceBefore);

    /// <summary>
    /// Goes into the purchase analytics, so the invariant culture keeps the text independent of the
    /// device's language. Two rewards with amounts 2 and 5 give "2x", an id, a comma, "5x" and an
    /// id.
    /// </summary>
    public string GetCommaSeparatedRewardList() =>
        string.Join(
            ",",
            GetReward()
                .Select(reward => string.Format(CultureInfo.InvariantCulture, "{0}x{1}", reward.Amount, reward.ItemId))
        );

    public override List<GameItem> GetRewardsAsGameItems() => WithPurchaseMarker(GetReward(), featureInstanceId);

    /// <summary>
    /// Keyed by the instance id, and false without type data. The view controller asks when the
    /// view opens, to find a purchase completed earlier, and again after the shop has distributed
    /// purchases.
    /// </summary>
    public override bool PendingPurchaseExists() => GetTypeData()?.HasPendingPurchase(featureInstanceId) == true;

    /// <summary>
    /// Call it once the purchase has been handled; a purchase left pending would be completed again
    /// at the next showing.
    /// </summary>
    public override void ConsumePendingPurchase() => GetTypeData()?.RemovePendingPurchase(featureInstanceId);

    /// <summary>
    /// Empty stays empty instead of becoming the bare prefix, which would look like a real
    /// identifier to the checks for a missing one.
    /// </summary>
    private static string Full(string? shortId) =>
        string.IsNullOrEmpty(shortId) ? "" : InAppProductCorvaneInfo.IdentifierPrefix + shortId;

    /// <summary>
    /// An unknown product gives an empty text, and the view controller then marks the price label
    /// as not visible.
    /// </summary>
    private string StorePrice(string fullIdentifier) =>
        products.GetProductFromIdentifier(fullIdentifier)?.FormattedPrice ?? "";

    /// <summary>Empty is 0; any other text that is not a whole number is none.</summary>
    private static int? Coins(string? text) =>
        string.IsNullOrEmpty(text) ? 0
        : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins) ? coins
        : null;
}

public sealed class SpecialOfferFactory(
    IFeatureManager featureManager,
    ISpecialOffersHandler featureTypeHandler,
    IProducts products,
    ISpecialOfferValidator validator
) : ISpecialOfferFactory
{
    public ISpecialOfferBase Create(string featureInstanceId) =>
        new SpecialOffer(featureManager, featureTypeHandler, products, validator, featureInstanceId);
}

/// <summary>The popup family's checks, over the shared ones.</summary>
public sealed class SpecialOfferValidator(
    IRewardInformationProvider rewardInformationProvider,
    IValidationResultsFormatter formatter,
    IOfferValidator offerValidator,
    IProducts products
) : ISpecialOfferValidator
{
    public static class ErrorMessages
    {
        public const string AutomaticRewardLayoutIsNotSupportedInPortrait =
            "AutomaticRewardLayout is not supported in portrait";
        public const string OldPriceIsNull = "Old price is null";
        public const string InvalidOldIapIdentifier = "Invalid iapIdentifier for old price";
        public const string CoinPriceIsNotAWholeNumber = "Coin price is not a whole number";
        public const string NoLayoutForRewards = "No reward layout fits these rewards";
    }

    /// <summary>
    /// Expects an ISpecialOffer; the cast throws for another family's offer. Missing metadata ends
    /// the checks at once, since the getters would only return fallbacks. The other problems are
    /// collected and reported together.
    /// </summary>
    public string ValidateOffer(ISpecialOfferBase offer)
    {
        var special = (ISpecialOffer)offer;
        if (special.GetMetaData() is null)
            return "No metadata";
        var type = special.GetType();
        var rewards = special.GetReward();
        List<string?> results = [offerValidator.ValidateRewardTypes(rewards)];
        if (type != SpecialOfferTypeEnum.Free)
        {
            // Looks at the price text itself, because the integer getters below have already
            // turned a bad price into 0.
            if (special is SpecialOffer concrete && !concrete.HasWholeCoinPrices())
                results.Add(ErrorMessages.CoinPriceIsNotAWholeNumber);
            // An IAP offer passes 0, so a coin price left over in its metadata does not reach the
            // price check.
            var coins = type == SpecialOfferTypeEnum.Coins ? special.GetCoinPriceNow() : 0;
            results.Add(offerValidator.ValidatePrice(special.GetIAPIdentifierNow(), coins, type));
            results.Add(OldPrice(special));
        }
        results.Add(
            rewardInformationProvider.IsPortrait() && special.UsesAutomaticRewardLayout()
                ? ErrorMessages.AutomaticRewardLayoutIsNotSupportedInPortrait
                : ""
        );
        // A view that lays the rewards out itself must have a layout for them, or it would fail after activation.
        if (
            special.UsesAutomaticRewardLayout()
            && rewards.Count > 0
            && RewardLayoutCreator.ChooseLayout(rewards, rewardInformationProvider) is null
        )
            results.Add(ErrorMessages.NoLayoutForRewards);
        return formatter.FormatResults(results);
    }

    private string OldPrice(ISpecialOffer offer)
    {
        // A missing identifier and one the store does not know get different messages; an empty
        // string means the old price passed.
        var before = offer.GetIAPIdentifierBefore();
        if (string.IsNullOrEmpty(before))
            return ErrorMessages.OldPriceIsNull;
        return products.GetProductFromIdentifier(before) is null ? ErrorMessages.InvalidOldIapIdentifier : "";
    }
}
