using CorvaneModules.CommonRewardFlows;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.Surveys;

/// <summary>The items are granted before the gift is shown, so leaving the game now loses nothing.</summary>
public sealed class SurveyRewardViewController(
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory
) : ISurveyRewardViewController
{
    public const string AnalyticsTag = "Survey reward";

    public IEnumerator GiveReward(ISurveyReward reward, string rewardText)
    {
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add([.. reward.Items], AnalyticsTag);
        yield return rewardFlowFactory
            .CreateRewardFlow(new DefaultGiftRewardData { Transaction = transaction, RewardText = rewardText })
            .Run();
    }
}
