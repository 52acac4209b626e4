using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.DailyRewardCommon;

/// <summary>
/// The daily gift's own way of giving a day: the items fly out of the day's tile on the daily reward view, with the
/// view's buttons or the reward items shown around them as the items require. The game gives its days through its
/// basic reward flow instead; this is for a game that keeps the gift's view in front.
/// </summary>
public sealed class DailyRewardFlow(DailyRewardData? rewardData, IRewardsFactory rewardsFactory) : IRewardFlow
{
    private const float Pause = 0.3f;

    public IEnumerator Run()
    {
        if (rewardData?.Transaction is not IInventoryItemTransaction transaction)
            yield break;
        var animator = rewardsFactory.CreateRewardItemsViewAnimator(keepItemsInGrid: false);
        yield return AnimateInventory(transaction, animator, rewardData.CurrentDay);
    }

    public void OnExit() { }

    /// <summary>
    /// Coins fly past the view's buttons, which step aside for them; boosters are shown in the reward items first.
    /// </summary>
    public IEnumerator AnimateInventory(
        IInventoryItemTransaction transaction,
        IRewardItemsViewAnimator animator,
        int day
    )
    {
        var items = transaction.GetItems();
        animator.ShowView(items, rewardDataBlockOtherViews: false);
        animator.HideRewardItemsContainer();
        if (rewardData?.DailyRewardView?.GetRewardGrid(day) is { } grid)
            animator.OverrideRewardGrid(grid);

        List<IEnumerator> entries = [];
        List<IEnumerator> exits = [];
        if (rewardData?.DailyRewardView is { } view && items.Exists(item => item.ItemId == InventoryItem.Coin))
        {
            entries.Add(view.AnimateButtonsIn());
            exits.Add(view.AnimateButtonsOut());
        }
        var boosters = rewardData?.BoosterInventorySearchName ?? "";
        if (boosters.Length > 0 && items.Exists(item => item.ItemId.Contains(boosters, StringComparison.Ordinal)))
        {
            entries.Add(animator.AnimateRewardItemsIn());
            exits.Add(animator.AnimateRewardItemsOut());
        }

        yield return FiberHelper.RunParallel(entries);
        yield return FiberHelper.Wait(Pause);
        yield return animator.Animate(transaction);
        yield return FiberHelper.Wait(Pause);
        yield return FiberHelper.RunParallel(exits);
        animator.CloseView();
    }
}

/// <summary>Makes the daily gift's own flow for its records; any other record gets a flow that gives nothing.</summary>
public sealed class DailyRewardFlowFactory(IRewardsFactory rewardsFactory) : IRewardFlowFactory
{
    public IRewardFlow CreateRewardFlow(IRewardData rewardData) =>
        new DailyRewardFlow(rewardData as DailyRewardData, rewardsFactory);
}
