using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameItems;
using CorvaneModules.PetInventory.Database;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassTooltipUtility
{
    bool HasTooltip(List<SeasonPassItemRewardData> categoryRewards);

    string GetTooltipCategory(List<SeasonPassItemRewardData> categoryRewards);
}

/// <summary>
/// Whether one row's rewards of a stage have a tooltip: a list of several items does, and a lone prize does when it has
/// a name to show. Also names the kind of rewards for the tooltip's analytics.
/// </summary>
public sealed class SeasonPassTooltipUtility(
    IPetDatabase? petDatabase,
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    ISupportedGameItems wardrobeSupportedGameItems
) : ISeasonPassTooltipUtility
{
    public const string OTHER_KEY = "Other";
    public const string PET_KEY = "Pet";
    public const string WARDROBE_KEY = "Wardrobe";

    public bool HasTooltip(List<SeasonPassItemRewardData> categoryRewards)
    {
        if (categoryRewards.Count > 1)
            return true;
        if (categoryRewards.Count == 0 || string.IsNullOrEmpty(categoryRewards[0].SpecialItemId))
            return false;
        var id = categoryRewards[0].SpecialItemId;
        return !string.IsNullOrEmpty(prizeAssetProviders.Get(id)?.GetLocalizedPrizeLongName(id));
    }

    public string GetTooltipCategory(List<SeasonPassItemRewardData> categoryRewards)
    {
        if (categoryRewards.Count > 1)
            return OTHER_KEY;
        if (categoryRewards.Count == 0 || string.IsNullOrEmpty(categoryRewards[0].SpecialItemId))
            return "";
        var id = categoryRewards[0].SpecialItemId;
        if (petDatabase?.GetAllPetTypes().Contains(id) == true)
            return PET_KEY;
        return wardrobeSupportedGameItems.IsItemSupported(new GameItem { ItemId = id, Amount = 1 }) ? WARDROBE_KEY : "";
    }
}
