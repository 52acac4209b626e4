/*
 * Lets a claim flow pay out rewards one at a time: claim the next, add it to the inventory, show
 * it, and repeat while HasUnclaimedRewards holds, ending the event once IsLastReward is true.
 */
namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Level rush's or the sprint's progress: levels won since the start, the rewards reached and claimed.</summary>
public interface ILevelRushProgression
{
    bool HasUnclaimedRewards { get; }

    bool HasClaimedAllRewards { get; }

    bool IsRewardOnNextLevelToComplete(int rewardIndex);

    List<LevelRushReward> GetUnclaimedRewards();

    int GetRewardIndex(LevelRushReward reward);

    bool IsRewardBeyondFarthestUnlockedLevel(int rewardIndex);

    int GetLevelIndexFromRewardIndex(int rewardIndex);

    LevelRushReward GetReward(int rewardIndex);

    /// <summary>
    /// ClaimRewardFlow stops on null, and otherwise passes the result to AddRewardToInventory
    /// itself.
    /// </summary>
    LevelRushReward? ClaimNextUnclaimedReward();

    void AddRewardToInventory(LevelRushReward reward);

    bool IsLastReward(LevelRushReward reward);

    bool IsRewardClaimed(LevelRushReward reward);

    void IncrementProgress();

    List<LevelRushReward> GetAllRewards();

    int GetLevelsCompletedSinceStart();
}
