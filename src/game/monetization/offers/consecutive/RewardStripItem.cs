using CorvaneModules.BriskUi;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>One item of a reward strip's column: its icon and amount.</summary>
[Authored]
public abstract class RewardStripItem : Component
{
    private UILabel quantity = null!;

    private UISprite icon = null!;

    public void ConfigureReward(IInventoryDisplayHelper inventoryDisplayHelper, string rewardId, int rewardAmount)
    {
        inventoryDisplayHelper.SetSpriteForItem(icon, new InventoryItem(rewardId));
        quantity.text = inventoryDisplayHelper.GetFormattedQuantity(new(rewardId, rewardAmount));
    }
}
