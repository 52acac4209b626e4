using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The helped row's bar moves up by one while the helper gets their reward, both at once.</summary>
public sealed class HelpSentCommand(
    IIncrementable incrementable,
    IRewardWidget rewardWidget,
    IReward rewardForHelping,
    IInventoryManager inventoryManager
) : IHelpSentCommand
{
    public const string AnalyticsTag = "TeamSendItem";

    public IEnumerator Execute() => FiberHelper.RunParallel(incrementable.Increment(1), GiveReward());

    private IEnumerator GiveReward()
    {
        if (!rewardForHelping.IsValid())
            yield break;
        foreach (var item in rewardForHelping.GetItems())
            inventoryManager.Add(new InventoryItem(item.ItemId), item.Amount, AnalyticsTag);
        yield return rewardWidget.ShowRewardGiven(rewardForHelping);
    }
}
