/*
 * Checks an offer's price and rewards and turns the findings into one text. Both checks return an
 * empty string when they find nothing, which the formatter drops, so an offer without problems
 * ends as an empty text.
 */
using CorvaneModules.InAppPurchase;

namespace CorvaneModules.SpecialOffers;

/// <summary>The price and reward checks that every family shares; a problem is a text, never an error.</summary>
public sealed class OfferValidator(IRewardInformationProvider rewardInformationProvider, IProducts products)
    : IOfferValidator
{
    /// <summary>
    /// The arms are tried in order, so a missing identifier is reported before the product lookup.
    /// A coin price of 0 passes, and types other than IAP and Coins pass unchecked.
    /// </summary>
    public string ValidatePrice(string? fullIAPIdentifier, int coins, SpecialOfferTypeEnum specialOfferType) =>
        specialOfferType switch
        {
            SpecialOfferTypeEnum.IAP when string.IsNullOrEmpty(fullIAPIdentifier) => "Price is null",
            SpecialOfferTypeEnum.IAP when products.GetProductFromIdentifier(fullIAPIdentifier) is null =>
                "Invalid iapIdentifier",
            SpecialOfferTypeEnum.Coins when coins < 0 => "Coin price should not be negative",
            _ => "",
        };

    /// <summary>
    /// Stops at the first problem: for the same item twice, the second with amount 0, only the
    /// duplicate is reported.
    /// </summary>
    public string ValidateRewardTypes(List<ItemAmount> rewards)
    {
        if (rewards.Count == 0)
            return "No rewards";
        var seen = new HashSet<string>();
        foreach (var entry in rewards)
        {
            if (!seen.Add(entry.ItemId))
                return "Only one entry pr reward type is allowed";
            if (entry.Amount < 1)
                return "Amount should be greater than zero";
            if (!rewardInformationProvider.IsItemSupported(entry))
                return string.Format("Not supported reward itemType=({0})", entry.ItemId);
        }
        return "";
    }
}

/// <summary>Joins the problems found, leaving out the checks that found none.</summary>
public sealed class ValidationResultsFormatter : IValidationResultsFormatter
{
    /// <summary>
    /// With "", "No rewards" and null the result is "No rewards", without a separator.
    /// </summary>
    public string FormatResults(IEnumerable<string?> values) =>
        string.Join(" , ", values.Where(value => !string.IsNullOrEmpty(value)));
}
