/*
 * Reads one quick-shop offer's price, type, location and rewards from the metadata of its feature
 * instance, which it looks up by id through the feature manager. Nothing is cached in this class:
 * each getter goes through GetMetaData again, so its answer can change once the instance's data is
 * gone. Without metadata the getters fall back to neutral values such as an empty location or no
 * rewards. Pending purchases are kept in the feature type's data under the same instance id.
 */
using System.Globalization;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.QuickShop;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.QuickShopSpecialOffers;

/// <summary>A quick-shop offer: an offer of the shared model that the quick shop can buy.</summary>
public interface IQuickShopSpecialOffer : ISpecialOfferBase, IQuickShopData
{
    QuickShopSpecialOfferMetaData? GetMetaData();
}

/// <inheritdoc cref="IQuickShopSpecialOffer"/>
public sealed class QuickShopSpecialOffer(
    IFeatureManager featureManager,
    IQuickShopSpecialOfferHandler offerHandler,
    ISpecialOfferValidator validator,
    string featureInstanceId
) : SpecialOfferBase(featureManager, offerHandler, validator, featureInstanceId), IQuickShopSpecialOffer
{
    public QuickShopSpecialOfferMetaData? GetMetaData() =>
        GetFeatureData() is { } data
            ? featureManager.GetFeatureInstanceMetaData<QuickShopSpecialOfferMetaData>(data)
            : null;

    public override OfferOverviewBase? GetOverviewConfig() => GetMetaData()?.Overview;

    public string GetQuickShopLocation() => GetMetaData()?.Overview.Location ?? "";

    public override string GetLocation() => GetQuickShopLocation();

    /// <summary>
    /// Hides object.GetType, so calling it on this class gives the payment type and not the runtime
    /// type. Without metadata it is IAP.
    /// </summary>
    public new SpecialOfferTypeEnum GetType() => GetMetaData()?.Overview.SpecialOfferType ?? SpecialOfferTypeEnum.IAP;

    public override bool IsFree() => GetType() == SpecialOfferTypeEnum.Free;

    /// <summary>A text that is not a whole number costs nothing here; validation refuses the offer for it.</summary>
    public int GetCurrencyPrice() => Coins(GetMetaData()?.NewPrice.CoinPriceNow) ?? 0;

    /// <summary>
    /// Tells a real zero from an unreadable text, which GetCurrencyPrice both return as 0: an empty
    /// text passes here, "12.5" does not.
    /// </summary>
    public bool HasWholeCoinPrice() => Coins(GetMetaData()?.NewPrice.CoinPriceNow) is not null;

    /// <summary>
    /// An absent or empty short id gives an empty string without the prefix, so callers can test
    /// the length.
    /// </summary>
    public string? GetFullIAPIdentifier() =>
        GetMetaData()?.NewPrice.IapPriceNow is { Length: > 0 } shortId
            ? InAppProductCorvaneInfo.IdentifierPrefix + shortId
            : "";

    public List<ItemAmount> GetReward() => GetMetaData()?.Rewards.Reward ?? [];

    public List<GameItem> GetRewards() => GetRewardsAsGameItems();

    public override List<GameItem> GetRewardsAsGameItems() => WithPurchaseMarker(GetReward(), featureInstanceId);

    /// <summary>
    /// Amount comes before id: 3 of item "abc" gives "3xabc". The invariant culture keeps the text
    /// the same on every device.
    /// </summary>
    public string GetCommaSeparatedRewardList() =>
        string.Join(
            ",",
            GetRewardsAsGameItems()
                .Select(item => string.Format(CultureInfo.InvariantCulture, "{0}x{1}", item.Amount, item.ItemId))
        );

    public string GetShopItemIdentifier() => "";

    public string GetPurchaseTag() => handler.FeatureType;

    /// <summary>
    /// Missing type data counts as no pending purchase.
    /// </summary>
    public override bool PendingPurchaseExists() => GetTypeData()?.HasPendingPurchase(featureInstanceId) == true;

    public override void ConsumePendingPurchase() => GetTypeData()?.RemovePendingPurchase(featureInstanceId);

    /// <summary>Empty is 0; any other text that is not a whole number is none.</summary>
    private static int? Coins(string? text) =>
        string.IsNullOrEmpty(text) ? 0
        : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins) ? coins
        : null;
}
