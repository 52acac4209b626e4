using CorvaneModules.BriskUi;

namespace CorvaneModules.Tooltips;

/// <summary>A reward tooltip with a line that says how far the player is towards the rewards.</summary>
[Authored]
public sealed class RewardTooltipWithProgressLabel : RewardTooltip
{
    public UILabel progressLabel = null!;

    public void Initialize(
        IInventoryDisplayHelper inventoryDisplayHelper,
        List<ItemAmount> itemAmounts,
        int progress,
        int total
    )
    {
        Initialize(inventoryDisplayHelper, itemAmounts);
        progressLabel.text = $"{Count(Math.Min(progress, total))}/{Count(total)}";
    }
}
