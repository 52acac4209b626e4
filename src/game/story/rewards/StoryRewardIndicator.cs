using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeBrowseTasks;

/// <summary>The marker of one reward on a chapter's progress bar; the game's extension draws it.</summary>
public sealed class StoryRewardIndicator : ExtensibleVisual<StoryRewardIndicator.IExtension>
{
    /// <summary>The look of the marker and its tooltip.</summary>
    public interface IExtension
    {
        void Initialize(
            IStoryRewardDefinition reward,
            IInventoryManager inventoryManager,
            IBrowseTasksTooltipListener tooltipListener,
            int rewardIndex
        );
    }

    public IStoryRewardDefinition? Reward { get; set; }

    public void Initialize(
        IStoryRewardDefinition reward,
        IInventoryManager inventoryManager,
        IBrowseTasksTooltipListener tooltipListener,
        int rewardIndex
    )
    {
        Reward = reward;
        Extension?.Initialize(reward, inventoryManager, tooltipListener, rewardIndex);
    }
}

/// <summary>Told when a reward marker's tooltip opens.</summary>
public interface IBrowseTasksTooltipListener
{
    void OnTooltipShown(int rewardID);
}
