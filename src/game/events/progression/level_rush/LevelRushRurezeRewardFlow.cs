using CorvaneModules.CommonRewardFlows;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// Shows every reached reward as a gift, one after the other, and ends the instance with the last. Each claim is saved
/// before its gift shows; the items reach the inventory through the gift's transaction.
/// </summary>
public sealed class LevelRushRurezeRewardFlow(
    ILevelRushActivation activation,
    ILevelRushProgression progression,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory transactionFactory,
    string analyticsTag
) : IFiberRunnable
{
    public LevelRushReward? Reward { get; private set; }

    public static GiftRewardTier GetGiftRewardTier(int rewardIndex) =>
        rewardIndex switch
        {
            0 => GiftRewardTier.Bronze,
            1 => GiftRewardTier.Silver,
            2 => GiftRewardTier.Gold,
            _ => GiftRewardTier.Diamond,
        };

    public IEnumerator Run()
    {
        while (progression.HasUnclaimedRewards)
        {
            if (progression.ClaimNextUnclaimedReward() is not { } reward)
                yield break;
            Reward = reward;
            var (tier, last) = (
                GetGiftRewardTier(progression.GetRewardIndex(reward)),
                progression.IsLastReward(reward)
            );
            var transaction = transactionFactory.CreateTransaction();
            transaction.Add(reward.Items, analyticsTag);
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.LevelRushRewardGiven);
            // Ended as the last reward is added, before its gift shows: a game closed during the gift kept an
            // instance with nothing more to give, its meter and button standing until its time ran out.
            if (last)
                activation.DeactivateFeature();
            yield return ShowGift(rewardFlowFactory, transaction, tier, reward.CanDoubleUp);
            if (last)
                yield break;
        }
    }

    /// <summary>Shows one reward's gift over its transaction, whose items are in the inventory already.</summary>
    public static IEnumerator ShowGift(
        IRewardFlowFactory rewardFlowFactory,
        IInventoryItemTransaction transaction,
        GiftRewardTier tier,
        bool canDoubleUp
    )
    {
        var gift = new DefaultGiftRewardData
        {
            Transaction = transaction,
            RewardTier = tier,
            BlockOtherViews = false,
            CanDoubledUp = canDoubleUp,
        };
        yield return rewardFlowFactory.CreateRewardFlow(gift).Run();
    }

    public void OnExit() { }
}

/// <summary>Makes and runs the gift flow of one level-completed view.</summary>
public sealed class LevelRushRurezeRewardFlowFactory(
    ILevelRushActivation activation,
    ILevelRushProgression progression,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory transactionFactory,
    string analyticsTag
)
{
    public IEnumerator CreateFlow()
    {
        yield return new LevelRushRurezeRewardFlow(
            activation,
            progression,
            rewardFlowFactory,
            transactionFactory,
            analyticsTag
        ).Run();
    }

    /// <summary>
    /// Gives the gifts that ended instances reached and never handed out, one after the other, each taken off the
    /// record in the frame that puts its items into the inventory, so that one save writes both.
    /// </summary>
    public IEnumerator GiveOwed(LevelRushOwedGifts owed)
    {
        foreach (var gift in owed.All)
        {
            owed.Remove(gift);
            var transaction = transactionFactory.CreateTransaction();
            transaction.Add(gift.Items, analyticsTag);
            Log.Info(analyticsTag, () => $"Gave reward {gift.RewardIndex + 1} that {gift.Instance} owed");
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.LevelRushRewardGiven);
            yield return LevelRushRurezeRewardFlow.ShowGift(
                rewardFlowFactory,
                transaction,
                LevelRushRurezeRewardFlow.GetGiftRewardTier(gift.RewardIndex),
                gift.CanDoubleUp
            );
        }
    }
}
