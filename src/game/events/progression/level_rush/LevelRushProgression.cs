/*
 * Keeps an instance's state as two numbers in its saved data: the wins so far and the index of the
 * last claimed reward. A win raises the first through IncrementProgress; the gift flow then loops
 * on HasUnclaimedRewards and ClaimNextUnclaimedReward, which raises the second by one. With no
 * active instance the getters fall back to 0 wins and index -1, and changes do nothing.
 */
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// Counts the levels won while an instance runs and hands out its rewards strictly in list order. Every change is saved
/// at once; the start level is never stored, but derived from the farthest unlocked level less the progress.
/// </summary>
public sealed class LevelRushProgression(
    ILevelRushCommonFeatureHandler featureHandler,
    IInventoryManager inventoryManager,
    IMainLevels mainLevels,
    IUserSettings userSettings,
    CorvaneModules.LevelRush.Analytics.IAnalyticsReporter analyticsReporter,
    string analyticsTag
) : ILevelRushProgression
{
    /// <summary>
    /// Stands for the level of an index outside the reward list, so that comparisons with it fail
    /// without a separate bounds check.
    /// </summary>
    private const int Unreachable = int.MaxValue;

    private LevelRushInstanceCustomData? Data => featureHandler.IsFeatureActive() ? featureHandler.CustomData : null;

    private int Progress
    {
        get => Data?.Progress ?? 0;
        set => Data?.Progress = value;
    }

    private int LatestRewardClaimed => Data?.LatestRewardClaimed ?? -1;

    /// <summary>
    /// With level 40 the farthest unlocked and 3 wins counted, the start is 37, and a reward at
    /// LevelIndex 5 falls on level 42.
    /// </summary>
    private int StartLevel => Data is null ? -1 : mainLevels.GetFarthestUnlockedLevelIndex() - Progress;

    private int LevelCount => mainLevels.MaxAvailableLevel + 1;

    public bool HasUnclaimedRewards => Data is not null && Progress >= ProgressRequired(LatestRewardClaimed + 1);

    public bool HasClaimedAllRewards => Data is not null && LatestRewardClaimed >= GetAllRewards().Count - 1;

    public List<LevelRushReward> GetAllRewards() => featureHandler.GetRewards();

    public LevelRushReward GetReward(int rewardIndex) => GetAllRewards()[rewardIndex];

    /// <summary>
    /// LevelRushReward defines no Equals, so the lookup goes by reference: pass an object from this
    /// list, as a copy gives -1.
    /// </summary>
    public int GetRewardIndex(LevelRushReward reward) => GetAllRewards().IndexOf(reward);

    public int GetLevelsCompletedSinceStart() => Progress;

    public bool IsRewardClaimed(LevelRushReward reward) => LatestRewardClaimed >= GetRewardIndex(reward);

    public bool IsLastReward(LevelRushReward reward) => GetRewardIndex(reward) >= GetAllRewards().Count - 1;

    public bool IsRewardOnNextLevelToComplete(int rewardIndex) => ProgressRequired(rewardIndex) - Progress == 1;

    public int GetLevelIndexFromRewardIndex(int rewardIndex) =>
        IsInList(rewardIndex) ? StartLevel + GetReward(rewardIndex).LevelIndex : Unreachable;

    public bool IsRewardBeyondFarthestUnlockedLevel(int rewardIndex) =>
        mainLevels.GetFarthestUnlockedLevelIndex() < GetLevelIndexFromRewardIndex(rewardIndex);

    /// <summary>
    /// Includes rewards not reached yet; it drops the claimed ones and those whose level lies past
    /// the last available one.
    /// </summary>
    public List<LevelRushReward> GetUnclaimedRewards()
    {
        if (Data is null)
            return [];
        var rewards = GetAllRewards();
        return
        [
            .. rewards.Where(
                (_, index) => index > LatestRewardClaimed && GetLevelIndexFromRewardIndex(index) < LevelCount
            ),
        ];
    }

    public void IncrementProgress()
    {
        if (Data is null)
            return;
        Progress++;
        userSettings.SaveLocalSettings();
        // Takes the last index whose count is met: with rewards at 3, 6 and 10, six wins give
        // index 1, reported as tier 2, and two wins give tier 0.
        var reached = -1;
        var rewards = GetAllRewards();
        for (var i = 0; i < rewards.Count; i++)
            if (rewards[i].LevelIndex <= Progress)
                reached = i;
        analyticsReporter.SendFeatureProgressed(Progress, reached + 1);
        Log.Info(
            featureHandler.FeatureType,
            () => $"Counted a win: {Progress} since the start, reward tier {reached + 1}"
        );
    }

    /// <summary>Saved before anything is shown, so that a claim cut off by closing the game is not made twice.</summary>
    public LevelRushReward? ClaimNextUnclaimedReward()
    {
        if (Data is not { } data)
            return null;
        // Progress is not checked here, so callers must test HasUnclaimedRewards first. The items
        // are left to the caller too.
        var next = data.LatestRewardClaimed + 1;
        var rewards = GetAllRewards();
        if (next >= rewards.Count)
            return null;
        data.LatestRewardClaimed = next;
        userSettings.SaveLocalSettings();
        Log.Info(featureHandler.FeatureType, () => $"Claimed reward {next + 1} of {rewards.Count}");
        return rewards[next];
    }

    /// <summary>
    /// Leaves the claim mark alone. The gift flow adds items through its own transaction, so
    /// calling this for the same reward would add them twice.
    /// </summary>
    public void AddRewardToInventory(LevelRushReward reward)
    {
        foreach (var item in reward.Items)
            inventoryManager.Add(item.ItemId, item.Amount, analyticsTag);
    }

    private bool IsInList(int rewardIndex) => rewardIndex >= 0 && rewardIndex < GetAllRewards().Count;

    private int ProgressRequired(int rewardIndex) =>
        IsInList(rewardIndex) ? GetReward(rewardIndex).LevelIndex : Unreachable;
}
