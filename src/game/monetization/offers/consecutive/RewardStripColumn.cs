using CorvaneModules.BriskUi;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>One column of a sideways strip of rewards: a prize model with its name, or one or two items.</summary>
[Authored]
public abstract class RewardStripColumn : Component
{
    private RewardStripItem top = null!;

    private RewardStripItem bottom = null!;

    private RewardStripSpecialItem specialItem = null!;

    public void ConfigureSpecialItem(ISpecialRewardModelLoader? specialRewardViewController, string itemId, string text)
    {
        top.SceneObject.SetActive(false);
        bottom.SceneObject.SetActive(false);
        specialItem.SceneObject.SetActive(true);
        specialItem.ConfigureReward(specialRewardViewController, itemId, text);
    }

    public void ConfigureInventoryItem(
        IInventoryDisplayHelper inventoryDisplayHelper,
        string firstRewardId,
        int firstRewardAmount
    )
    {
        specialItem.SceneObject.SetActive(false);
        bottom.SceneObject.SetActive(false);
        top.SceneObject.SetActive(true);
        top.ConfigureReward(inventoryDisplayHelper, firstRewardId, firstRewardAmount);
    }

    public void ConfigureInventoryItem(
        IInventoryDisplayHelper inventoryDisplayHelper,
        string firstRewardId,
        int firstRewardAmount,
        string secondRewardId,
        int secondRewardAmount
    )
    {
        ConfigureInventoryItem(inventoryDisplayHelper, firstRewardId, firstRewardAmount);
        bottom.SceneObject.SetActive(true);
        bottom.ConfigureReward(inventoryDisplayHelper, secondRewardId, secondRewardAmount);
    }
}

/// <summary>How every reward strip is laid: pets, then outfits, then the items two to a column.</summary>
public static class RewardStrip
{
    /// <summary>A new, shown copy of the strip's hidden column template.</summary>
    public static T NewColumn<T>(T template)
        where T : RewardStripColumn
    {
        var column = Template.Copy(template.SceneObject).Get<T>()!;
        column.SceneObject.SetActive(true);
        return column;
    }

    /// <summary>The items in columns of two, the last alone when their number is odd.</summary>
    public static IEnumerable<T> ItemColumns<T>(
        IReadOnlyList<ItemAmount> items,
        Func<ItemAmount, T> single,
        Func<ItemAmount, ItemAmount, T> pair
    )
    {
        for (var index = 0; index < items.Count; index += 2)
            yield return index + 1 < items.Count ? pair(items[index], items[index + 1]) : single(items[index]);
    }

    /// <summary>A new copy of the column template showing one pet or outfit with its name.</summary>
    public static T SpecialColumn<T>(T template, ISpecialRewardModelLoader? loader, string itemId, string name)
        where T : RewardStripColumn
    {
        var column = NewColumn(template);
        column.ConfigureSpecialItem(loader, itemId, name);
        return column;
    }

    /// <summary>A new copy of the column template showing one item, or two, one above the other.</summary>
    public static T ItemColumn<T>(
        T template,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ItemAmount first,
        ItemAmount? second = null
    )
        where T : RewardStripColumn
    {
        var column = NewColumn(template);
        if (second is null)
            column.ConfigureInventoryItem(inventoryDisplayHelper, first.ItemId, first.Amount);
        else
            column.ConfigureInventoryItem(
                inventoryDisplayHelper,
                first.ItemId,
                first.Amount,
                second.ItemId,
                second.Amount
            );
        return column;
    }

    /// <summary>The items in columns of two, each a new copy of the column template.</summary>
    public static IEnumerable<T> ItemColumns<T>(
        IReadOnlyList<ItemAmount> items,
        T template,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
        where T : RewardStripColumn =>
        ItemColumns(
            items,
            single => ItemColumn(template, inventoryDisplayHelper, single),
            (first, second) => ItemColumn(template, inventoryDisplayHelper, first, second)
        );

    /// <summary>Replaces the list's content; with two or more columns the second is brought into view.</summary>
    public static void Fill(UIListPanel list, IReadOnlyList<RewardStripColumn> columns)
    {
        list.BeginAdding();
        foreach (var column in columns)
            list.AddToContent(column.Get<UIElement>()!);
        list.EndAdding();
        if (columns.Count > 0)
            list.SetScrollToItem(columns.Count >= 2 ? 1 : 0);
    }
}
