using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// Shows the end view when an instance ends with rewards still to claim: its claim-all marks every complete set's and
/// the collection's reward collected and gives them in one purchase; leaving gives nothing. Without anything to claim
/// the flow ends at once. Either way the flow's completion lets the instance go; a view that cannot be made ends the
/// flow without completing it.
/// </summary>
public sealed class GachaEndViewController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemCompletionRewardController rewards,
    IGachaSystemGameItemsHandler gameItemsHandler,
    IGachaSystemAssetFactory assets,
    IViewPresenter viewPresenter,
    IInventoryDisplayHelper inventoryDisplay
) : IOpenGachaFlow
{
    private readonly Fiber fiber = new();

    public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

    public bool IsRunning => !fiber.IsTerminated;

    public void Run(object[] args)
    {
        if (fiber.IsTerminated)
            fiber.Start(ShowView());
    }

    public bool IsAnyRewardClaimable() => ClaimableSets().Any() || rewards.CanClaimCompletionReward();

    private IEnumerable<int> ClaimableSets() =>
        Enumerable.Range(0, featureDataProvider.MetaData?.SetList.Sets.Count ?? 0).Where(rewards.CanClaimSetReward);

    private IEnumerator ShowView()
    {
        if (featureDataProvider.MetaData is not { } metaData || !IsAnyRewardClaimable())
        {
            FlowCompleted(GachaSystemViewEnum.EndView);
            yield break;
        }
        // A view that cannot be made ends the flow without completing it: the instance waits for a later rest.
        if (assets.CreateGachaEndView() is not { } view)
            yield break;
        yield return new Fiber.OnExit(() => FlowCompleted(GachaSystemViewEnum.EndView));
        var combined = CombineInventoryItems(metaData);
        view.UpdateRewardsWidget(combined.Consumables, inventoryDisplay);
        view.ToggleConfirmationDialog(false);
        view.ClaimAllClicked += () =>
        {
            ClaimAll(metaData);
            view.Close(0);
        };
        viewPresenter.ShowViewInstance(view);
        while (view.ClosingResult is null)
            yield return null;
    }

    /// <summary>Every waiting reward in one list, the amounts of one item added together.</summary>
    private InventoryItems CombineInventoryItems(GachaSystemMetaData metaData)
    {
        var lists = ClaimableSets().Select(index => metaData.SetList.Sets[index].Rewards).ToList();
        if (rewards.CanClaimCompletionReward())
            lists.Add(metaData.SetList.CompletionReward);
        return new InventoryItems
        {
            Consumables =
            [
                .. lists
                    .SelectMany(items => items.Consumables)
                    .GroupBy(item => item.ItemId, StringComparer.Ordinal)
                    .Select(group => new ItemAmount(group.Key, group.Sum(item => item.Amount))),
            ],
            SpecialRewards = [.. lists.SelectMany(items => items.SpecialRewards).Distinct(StringComparer.Ordinal)],
        };
    }

    /// <summary>Each reward is marked collected before the one purchase goes to the shop's queue.</summary>
    private void ClaimAll(GachaSystemMetaData metaData)
    {
        var combined = CombineInventoryItems(metaData);
        foreach (var index in ClaimableSets().ToList())
            progression.OnSetRewardCollected(metaData.SetList.Sets[index].Name);
        if (rewards.CanClaimCompletionReward())
            progression.OnCompletionRewardCollected();
        gameItemsHandler.Purchase(combined);
    }
}
