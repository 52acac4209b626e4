/*
 * Turns a bundle of rewards into the columns of a gacha reward strip. The per-widget controller
 * only passes its widget and the rewards on to the scroll list controller, which takes the widget
 * as an argument on each call and stores none. There the rewards are split into pets, outfits and
 * consumables, columns are built from that widget's template in the same order, and RewardStrip
 * receives the finished list in one call.
 */
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.PetInventory.Database;

namespace CorvaneModules.Gacha;

public interface IGachaRewardsWidgetController
{
    void Initialize(InventoryItems rewards);
}

/// <summary>One widget's filler, over the shared scroll list controller.</summary>
public sealed class GachaRewardsWidgetController(
    IGachaRewardsWidget widget,
    IGachaRewardsWidgetScrollListController scrollListController
) : IGachaRewardsWidgetController
{
    public void Initialize(InventoryItems rewards) => scrollListController.Initialize(widget, rewards);
}

public interface IGachaRewardsWidgetScrollListController
{
    void Initialize(IGachaRewardsWidget rewardsWidget, InventoryItems rewards);
}

/// <summary>Replaces a widget's columns with the rewards given; the callers add up amounts of one item beforehand.</summary>
public sealed class GachaRewardsWidgetScrollListController(
    IGachaSpecialRewardViewController? specialRewardViewController,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    Func<IReadOnlyCollection<string>>? petTypes = null
) : IGachaRewardsWidgetScrollListController
{
    public void Initialize(IGachaRewardsWidget rewardsWidget, InventoryItems rewards) =>
        UpdateList(rewardsWidget, rewards);

    private void UpdateList(IGachaRewardsWidget widget, InventoryItems rewards)
    {
        // The pet types are asked for anew on each update; PetDatabase.Instance is touched only
        // when no petTypes delegate was given.
        SortRewardsByPriority(
            rewards,
            (petTypes ?? (() => PetDatabase.Instance.GetAllPetTypes()))(),
            out var pets,
            out var outfits,
            out var inventory
        );
        var columns = new List<GachaRewardsColumn>();
        // List order is strip order, so this loop must run before the item columns are added.
        foreach (var id in pets.Concat(outfits))
            columns.Add(BuildSpecialRewardColumn(widget, id));
        columns.AddRange(
            RewardStrip.ItemColumns(
                inventory,
                first => BuildInventoryRewardColumn(widget, first),
                (first, second) => BuildInventoryRewardColumn(widget, first, second)
            )
        );
        RewardStrip.Fill(widget.ScrollContainer, columns);
    }

    /// <summary>Pets first, then every other special reward, then the consumables in their order.</summary>
    public static void SortRewardsByPriority(
        InventoryItems rewards,
        IReadOnlyCollection<string> petTypes,
        out List<string> pets,
        out List<string> outfits,
        out List<ItemAmount> inventory
    )
    {
        // Both filters keep the incoming order and any duplicates: with petB the only pet type,
        // [hatA, petB, hatC] gives pets [petB] and outfits [hatA, hatC]. An id that is no pet type
        // counts as an outfit, whatever it is, so no special reward is dropped.
        pets = [.. rewards.SpecialRewards.Where(petTypes.Contains)];
        outfits = [.. rewards.SpecialRewards.Where(id => !petTypes.Contains(id))];
        inventory = [.. rewards.Consumables];
    }

    /// <summary>A reward that no prize provider knows is named by its id, so that the column still says what it gives.</summary>
    public GachaRewardsColumn BuildSpecialRewardColumn(IGachaRewardsWidget widget, string id)
    {
        // A missing provider gives null here, and a provider may also return an empty name; both
        // fall back to the id below.
        var name = prizeAssetProviders.Get(id)?.GetLocalizedPrizeLongName(id);
        return RewardStrip.SpecialColumn(
            widget.ColumnTemplate,
            specialRewardViewController,
            id,
            string.IsNullOrEmpty(name) ? id : name
        );
    }

    public GachaRewardsColumn BuildInventoryRewardColumn(IGachaRewardsWidget widget, ItemAmount first) =>
        RewardStrip.ItemColumn(widget.ColumnTemplate, inventoryDisplayHelper, first);

    /// <summary>
    /// Takes a full pair; a lone item goes through the overload above.
    /// </summary>
    public GachaRewardsColumn BuildInventoryRewardColumn(
        IGachaRewardsWidget widget,
        ItemAmount first,
        ItemAmount second
    ) => RewardStrip.ItemColumn(widget.ColumnTemplate, inventoryDisplayHelper, first, second);

    public GachaRewardsColumn CreateGachaRewardsViewColumn(IGachaRewardsWidget widget) =>
        RewardStrip.NewColumn(widget.ColumnTemplate);
}
