using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassRewardsWidget
{
    SeasonPassRewardsColumnTemplate ColumnTemplate { get; }
    UIListPanel ScrollContainer { get; }
}

/// <summary>A strip of reward columns: each pet, each outfit, then the items two to a column.</summary>
public sealed class SeasonPassRewardsWidget : Component, ISeasonPassRewardsWidget
{
    [Authored, Required]
    private UIListPanel scrollContainer = null!;

    [Authored, Required]
    private SeasonPassRewardsColumnTemplate columnTemplate = null!;

    public SeasonPassRewardsColumnTemplate ColumnTemplate => columnTemplate;

    public UIListPanel ScrollContainer => scrollContainer;
}

/// <summary>One column: a prize model with its name, or one or two items.</summary>
public sealed class SeasonPassRewardsColumnTemplate : Component
{
    [Authored, Required]
    private SeasonPassInventoryItemRewardTemplate top = null!;

    [Authored, Required]
    private SeasonPassInventoryItemRewardTemplate bottom = null!;

    [Authored, Required]
    private SeasonPassSpecialItemRewardTemplate specialItem = null!;

    public void ConfigureSpecialItem(
        ISeasonPassSpecialRewardViewController seasonPassSpecialRewardViewController,
        string itemId,
        string text
    )
    {
        top.SceneObject.SetActive(false);
        bottom.SceneObject.SetActive(false);
        specialItem.SceneObject.SetActive(true);
        specialItem.ConfigureReward(seasonPassSpecialRewardViewController, itemId, text);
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

public sealed class SeasonPassInventoryItemRewardTemplate : Component
{
    [Authored, Required]
    private UILabel quantity = null!;

    [Authored, Required]
    private UISprite icon = null!;

    public void ConfigureReward(IInventoryDisplayHelper inventoryDisplayHelper, string rewardId, int rewardAmount)
    {
        inventoryDisplayHelper.SetSpriteForItem(icon, new InventoryItem(rewardId));
        quantity.text = inventoryDisplayHelper.GetFormattedQuantity(new(rewardId, rewardAmount));
    }
}

public sealed class SeasonPassSpecialItemRewardTemplate : Component
{
    [Authored, Required]
    private UILabel label = null!;

    [Authored, Required]
    private Prize3DModelPresenter presenter = null!;

    public void ConfigureReward(
        ISeasonPassSpecialRewardViewController? seasonPassSpecialRewardViewController,
        string itemId,
        string text
    )
    {
        if (seasonPassSpecialRewardViewController is null || string.IsNullOrEmpty(itemId))
            return;
        seasonPassSpecialRewardViewController.LoadAndShowSpecialReward(presenter, itemId, 0);
        label.text = text;
    }
}
