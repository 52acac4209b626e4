using CorvaneModules.CommonRewardFlows;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.RurezeBrowseTasks;

/// <summary>
/// Grants the chapter rewards that the last completed task reached, as one gift. The items are given and the grant is
/// saved before the gift is shown, so that an interrupted animation neither loses a reward nor gives it twice.
/// </summary>
public sealed class StoryRewardFlow(
    IStoryRewards storyRewards,
    IRewardFlowFactory rewardsFlowFactory,
    IUserSettings userSettings,
    IInventoryTransactionFactory inventoryTransactionFactory
) : IFlow
{
    public const string Cause = "storyRewardGifts";

    public IEnumerator Run()
    {
        var claimable = storyRewards.GetClaimableRewards();
        if (claimable.Count == 0)
            yield break;
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add([.. claimable.SelectMany(reward => reward.Items)], Cause);
        storyRewards.SaveLastClaimedReward();
        userSettings.SaveLocalSettings();
        var gift = new DefaultGiftRewardData
        {
            RewardTier = (GiftRewardTier)claimable[0].RewardType,
            Transaction = transaction,
        };
        yield return rewardsFlowFactory.CreateRewardFlow(gift);
    }

    public void OnExit() { }
}
