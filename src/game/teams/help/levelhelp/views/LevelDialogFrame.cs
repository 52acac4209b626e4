/*
 * Shows the requester's name and the helper's rewards on the start view's frame, beside the
 * picture that the base class handles. LevelDialogFrameController fills in both during its Setup.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

namespace CorvaneModules.LevelHelps;

/// <summary>The start view's frame during a help: who asked, and what the helper wins.</summary>
public interface ILevelDialogFrame : IViewWithUserImageWidget
{
    SceneObject SceneObject { get; }

    void SetRequesterNameLabel(string text);

    void SetRewards(IInventoryManager inventoryManager, List<ItemAmount> rewards);
}

/// <inheritdoc cref="ILevelDialogFrame"/>
[Authored]
public sealed class LevelDialogFrame : ViewWithUserImageWidget, ILevelDialogFrame
{
    private UILabel requesterNameLabel = null!;

    private RewardGrid rewardGrid = null!;

    public void SetRequesterNameLabel(string text) => requesterNameLabel.ShowLiterally(text);

    public void SetRewards(IInventoryManager inventoryManager, List<ItemAmount> rewards)
    {
        rewardGrid.Initialize(inventoryManager, rewards, overridePresetColumns: false);
        // Comes after Initialize so that the layout works on the new rewards; an item area without
        // a UIElement skips it.
        if (rewardGrid.ItemArea.Get<UIElement>() is { } area)
            area.DoLayout();
    }
}
