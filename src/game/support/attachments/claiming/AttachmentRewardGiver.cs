using CorvaneModules.CommonRewardFlows;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// Gives items in one transaction and shows them in a reward flow. The service has counted them claimed already, so
/// the settings are saved as soon as they are in the inventory, before the flow.
/// </summary>
public sealed class AttachmentRewardGiver(
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory,
    string sourceForAnalytics,
    IUserSettings userSettings
) : IAttachmentRewardGiver
{
    public IEnumerator GiveRewards(List<ItemAmount> rewards)
    {
        if (rewards.Count == 0)
            yield break;
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(rewards, sourceForAnalytics);
        userSettings.SaveLocalSettings();
        yield return rewardFlowFactory
            .CreateRewardFlow(new DefaultRewardData { Transaction = transaction, BlockOtherViews = true })
            .Run();
    }
}
