using CorvaneModules.BriskUi;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// The meter of level rush or the sprint; the game's extension lays out its ticks and rewards. The two events' displays
/// are one mechanism under two types, so that each event's hook finds its own display in a view that holds both.
/// </summary>
public abstract class LevelRushProgressDisplayBase
    : ExtensibleVisual<LevelRushProgressDisplayBase.IExtension>,
        ILevelRushProgressDisplay
{
    /// <summary>The game's meter: its ticks, reward indicators, tracker and animation.</summary>
    public interface IExtension
    {
        void DisplayShown(ILevelRushProgressDisplay progressDisplay, ILevelRushProgression progression);

        IEnumerator AnimateProgress();
    }

    private ILevelRushProgression? progression;
    private IInventoryManager? inventoryManager;
    private ILevelRushTooltipListener? tooltipListener;

    public void Initialize(
        ILevelRushProgression progression,
        IInventoryManager inventoryManager,
        ILevelRushTooltipListener tooltipListener
    )
    {
        (this.progression, this.inventoryManager, this.tooltipListener) = (
            progression,
            inventoryManager,
            tooltipListener
        );
        Extension?.DisplayShown(this, progression);
    }

    public void SetupRewardIndicator(LevelRushRewardIndicator indicator, int rewardIndex)
    {
        if (progression is null || inventoryManager is null || tooltipListener is null)
            return;
        var reward = progression.GetReward(rewardIndex);
        indicator.Initialize(
            reward,
            inventoryManager,
            rewardIndex,
            progression.IsRewardClaimed(reward),
            tooltipListener
        );
    }

    public IEnumerator AnimateProgress()
    {
        if (Extension is { } extension)
            yield return extension.AnimateProgress();
    }
}
