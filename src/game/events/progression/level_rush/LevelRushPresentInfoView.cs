/*
 * Holds one reward and its list index for the game's extension to draw: Initialize stores both and
 * then hands over the view itself, and Dismiss closes it.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Tells what one reward holds.</summary>
public sealed class LevelRushPresentInfoView : ExtensibleView<LevelRushPresentInfoView.IExtension>
{
    /// <summary>The game's look of the reward.</summary>
    public interface IExtension
    {
        void Initialize(LevelRushPresentInfoView view);
    }

    public LevelRushReward? Reward { get; private set; }

    public int RewardIndex { get; private set; }

    public void Initialize(LevelRushReward reward, int rewardIndex)
    {
        (Reward, RewardIndex) = (reward, rewardIndex);
        // Runs after the assignment because the extension reads Reward and RewardIndex from the
        // view.
        Extension?.Initialize(this);
    }

    public void Dismiss(UIEvent e) => Close(0);
}
