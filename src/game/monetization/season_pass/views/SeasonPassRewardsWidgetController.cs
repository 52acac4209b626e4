/*
 * Fills a season pass rewards widget with columns built from a list of rewards. The per-widget
 * controller only pairs its widget with the scroll list controller, which sorts the rewards,
 * builds the columns for pets, then outfits, then plain items, and hands them to the widget's
 * scroll container. The scroll list controller takes the widget as an argument and keeps no
 * reference to it, so one instance can serve several widgets.
 */
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.PetInventory.Database;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassRewardsWidgetController
{
    void Initialize(List<SeasonPassItemRewardData> rewards);
}

/// <summary>One widget's filler, over the shared scroll list controller.</summary>
public sealed class SeasonPassRewardsWidgetController(
    ISeasonPassRewardsWidget widget,
    ISeasonPassRewardsWidgetScrollListController scrollListController
) : ISeasonPassRewardsWidgetController
{
    public void Initialize(List<SeasonPassItemRewardData> rewards) => scrollListController.Initialize(widget, rewards);
}

public interface ISeasonPassRewardsWidgetScrollListController
{
    void Initialize(ISeasonPassRewardsWidget seasonPassRewardsWidget, List<SeasonPassItemRewardData> rewards);
}

/// <summary>Replaces a widget's columns; amounts are shown as given, the callers aggregate.</summary>
public sealed class SeasonPassRewardsWidgetScrollListController(
    ISeasonPassSpecialRewardViewController seasonPassSpecialRewardViewController,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
    Func<IReadOnlyCollection<string>>? petTypes = null
) : ISeasonPassRewardsWidgetScrollListController
{
    public void Initialize(ISeasonPassRewardsWidget seasonPassRewardsWidget, List<SeasonPassItemRewardData> rewards)
    {
        // The pet types are asked for on every call, and PetDatabase.Instance is touched only when
        // no function was injected.
        var (inventory, pets, outfits) = SortRewardsByPriority(
            rewards,
            (petTypes ?? (() => PetDatabase.Instance.GetAllPetTypes()))()
        );
        var columns = new List<SeasonPassRewardsColumnTemplate>();
        foreach (var special in pets.Concat(outfits))
        {
            // A special without a provider is logged by its id but still gets a column, with an
            // empty name, so one missing provider does not cost the player's view the rest of the
            // strip.
            var provider = consecutiveOffersPrizeAssetProviders.Get(special.SpecialItemId);
            if (provider is null)
                Log.Error("SeasonPass", () => special.SpecialItemId);
            columns.Add(
                RewardStrip.SpecialColumn(
                    seasonPassRewardsWidget.ColumnTemplate,
                    seasonPassSpecialRewardViewController,
                    special.SpecialItemId,
                    provider?.GetLocalizedPrizeLongName(special.SpecialItemId) ?? ""
                )
            );
        }
        columns.AddRange(
            RewardStrip.ItemColumns(
                [.. inventory.Select(item => new ItemAmount(item.ItemId, item.Amount))],
                seasonPassRewardsWidget.ColumnTemplate,
                inventoryDisplayHelper
            )
        );
        RewardStrip.Fill(seasonPassRewardsWidget.ScrollContainer, columns);
    }

    /// <summary>The rewards-preview card is no reward and is dropped.</summary>
    public static (
        List<SeasonPassItemRewardData> Inventory,
        List<SeasonPassItemRewardData> Pets,
        List<SeasonPassItemRewardData> Outfits
    ) SortRewardsByPriority(List<SeasonPassItemRewardData> rewards, IReadOnlyCollection<string> petTypes)
    {
        List<SeasonPassItemRewardData> inventory = [],
            pets = [],
            outfits = [];
        // The order of the tests matters: a reward that is not special is an item whatever its
        // SpecialItemId, the preview card goes before the pet test, and a special that petTypes
        // lacks counts as an outfit. With petTypes holding only "cat", specials "hat" and "cat" go
        // to outfits and pets. Each list keeps the order of the input.
        foreach (var reward in rewards)
            if (!reward.IsSpecial)
                inventory.Add(reward);
            else if (SeasonPassStreamingAssetsDownloadInitiator.IsRewardsPreview(reward.SpecialItemId))
                continue;
            else if (petTypes.Contains(reward.SpecialItemId))
                pets.Add(reward);
            else
                outfits.Add(reward);
        return (inventory, pets, outfits);
    }
}
