/*
 * Writes a reward's win count on its tick, then passes the reward, its index and its claimed state
 * on to the game's extension, which may be absent.
 */
using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>A reward's tick on the meter: its count, and the game's gift and tooltip.</summary>
[Authored]
public sealed class LevelRushRewardIndicator : ExtensibleVisual<LevelRushRewardIndicator.IExtension>
{
    private UILabel levelLabel = null!;

    /// <summary>The game's gift and tooltip.</summary>
    public interface IExtension
    {
        void Initialize(
            LevelRushReward reward,
            IInventoryManager inventoryManager,
            int rewardIndex,
            bool collected,
            ILevelRushTooltipListener tooltipListener
        );
    }

    public void Initialize(
        LevelRushReward reward,
        IInventoryManager inventoryManager,
        int rewardIndex,
        bool collected,
        ILevelRushTooltipListener tooltipListener
    )
    {
        // The number counts from the event's start, so LevelIndex 5 reads "5" whatever the map
        // level; the invariant culture keeps it independent of the device's language.
        levelLabel.text = reward.LevelIndex.ToString(CultureInfo.InvariantCulture);
        Extension?.Initialize(reward, inventoryManager, rewardIndex, collected, tooltipListener);
    }
}
