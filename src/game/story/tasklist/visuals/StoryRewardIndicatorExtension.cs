using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.RurezeBrowseTasks;
using Orvelind.Engine.Animation;

namespace Moravel.Story;

/// <summary>A gift on the progress bar, dressed by its reward type; a tap toggles a tooltip that lists what is inside.</summary>
public sealed class StoryRewardIndicatorExtension : Component, StoryRewardIndicator.IExtension
{
    [Authored, Required]
    private SkeletonPlayer rewardPresent = null!;

    [Authored]
    private List<string> rewardSkinNames = [];

    [Authored, Required]
    private SceneObject tooltip = null!;

    [Authored, Required]
    private UILabel tooltipText = null!;

    private IBrowseTasksTooltipListener? tooltipListener;
    private int rewardIndex;

    public void Initialize(
        IStoryRewardDefinition reward,
        IInventoryManager inventoryManager,
        IBrowseTasksTooltipListener tooltipListener,
        int rewardIndex
    )
    {
        (this.tooltipListener, this.rewardIndex) = (tooltipListener, rewardIndex);
        tooltipText.text = string.Join(
            "  ",
            reward.Items.Select(item =>
                inventoryManager.GetMetaData(item.ItemId) is { } meta
                    ? $"{item.Amount.ToString(CultureInfo.InvariantCulture)} {L.Get(meta.Title)}"
                    : item.Amount.ToString(CultureInfo.InvariantCulture)
            )
        );
        if (rewardSkinNames.Count > 0)
        {
            rewardPresent.InitialSkin = rewardSkinNames[Math.Clamp(rewardIndex, 0, rewardSkinNames.Count - 1)];
            rewardPresent.Rebuild();
        }
        tooltip.SetActive(false);
    }

    public void OnTapped(UIEvent e)
    {
        var open = !tooltip.ActiveSelf;
        tooltip.SetActive(open);
        if (open)
            tooltipListener?.OnTooltipShown(rewardIndex);
    }
}
