using CorvaneModules.MainLevels;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>An event's meter on the level screens, as the level-completed view animates it.</summary>
public interface ILevelRushProgressDisplay : IProgressDisplay
{
    void SetupRewardIndicator(LevelRushRewardIndicator indicator, int rewardIndex);
}

/// <summary>Level rush's meter.</summary>
public sealed class LevelRushProgressDisplay : LevelRushProgressDisplayBase;
