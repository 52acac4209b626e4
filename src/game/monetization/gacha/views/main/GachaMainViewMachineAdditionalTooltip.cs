using CorvaneModules.BriskUi;
using CorvaneModules.Tooltips;

namespace CorvaneModules.Gacha;

/// <summary>What a machine's packs give beside their cards: a plate by the machine whose tap lists the items.</summary>
[Authored]
public sealed class GachaMainViewMachineAdditionalTooltip : Component
{
    private RewardTooltip rewardTooltip = null!;

    private SceneObject tooltipPivot = null!;

    private UILabel tooltipText = null!;

    public void UpdateViewElements(IInventoryDisplayHelper inventoryDisplayHelper, InventoryItems rewards)
    {
        rewardTooltip.Initialize(inventoryDisplayHelper, rewards.Consumables);
        tooltipPivot.SetActive(true);
        tooltipText.SceneObject.SetActive(false);
    }
}
