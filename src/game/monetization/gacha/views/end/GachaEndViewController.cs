namespace CorvaneModules.Gacha;

public interface IGachaEndViewController : IViewController
{
    bool IsAnyRewardClaimable();
}

/// <summary>
/// Shows the end view when an instance ends with rewards still to claim. A single claim gives that set's or the
/// collection's reward and leaves the view open until nothing is left; claim-all marks every waiting reward collected
/// and gives them in one purchase; leaving gives nothing. Without anything to claim the run ends at once. Either way
/// the flow's completion lets the instance go; a view that cannot be made ends the flow without completing it.
/// </summary>
public sealed class GachaEndViewController(
    IGachaSystemAssetFactory gachaSystemAssetFactory,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemGameItemsHandler gameItemsHandler,
    IGachaSystemCompletionRewardController completionRewardController,
    GachaEndViewSetController gachaEndViewSetController,
    GachaEndViewCompletionController gachaEndViewCompletionController,
    IGachaRewardsWidgetScrollListController rewardsWidgetScrollListController,
    CorvaneModules.ConsecutiveOffers.IConsecutiveOffersPrizeAssetProviders prizeAssetProviders
) : GachaViewController, IGachaEndViewController
{
    private GachaEndView? gachaEndView;
    private GachaRewardsWidgetController? rewardsWidgetController;

    public bool IsAnyRewardClaimable() =>
        ClaimableSets().Any() || completionRewardController.CanClaimCompletionReward();

    private IEnumerable<int> ClaimableSets() =>
        Enumerable
            .Range(0, featureDataProvider.MetaData?.SetList.Sets.Count ?? 0)
            .Where(completionRewardController.CanClaimSetReward);

    public override IEnumerator ShowView(object[] args)
    {
        if (featureDataProvider.MetaData is null || !IsAnyRewardClaimable())
            yield break;
        // A view that cannot be made ends the flow without completing it: the instance waits for a later rest.
        var view = gachaSystemAssetFactory.CreateAndShowGachaEndView();
        if (!Made(view))
            yield break;
        yield return new Fiber.OnExit(() =>
        {
            ResetEventHandlers();
            gachaEndView = null;
        });
        Setup(view);
        // Released by a change of the full screen, the unclaimed rewards stay claimable for the next rest.
        yield return UntilClosed(gachaSystemAssetFactory, view);
    }

    private void Setup(GachaEndView view)
    {
        gachaEndView = view;
        rewardsWidgetController = new GachaRewardsWidgetController(
            view.RewardsWidget,
            rewardsWidgetScrollListController
        );
        view.ToggleMainDialog(true);
        SetEventHandlers();
        UpdateViewElements();
    }

    private void SetEventHandlers()
    {
        ResetEventHandlers();
        gachaEndViewSetController.OnClaimSetRewardClicked += ClaimSetRewardClicked;
        gachaEndViewCompletionController.OnCompletionRewardClicked += CompletionRewardClicked;
        if (gachaEndView is not { } view)
            return;
        view.OnClaimAllClicked += OnClaimAllClicked;
        view.OnEndFeatureClicked += OnEndFeatureClicked;
    }

    private void ResetEventHandlers()
    {
        gachaEndViewSetController.OnClaimSetRewardClicked -= ClaimSetRewardClicked;
        gachaEndViewCompletionController.OnCompletionRewardClicked -= CompletionRewardClicked;
        if (gachaEndView is not { } view)
            return;
        view.OnClaimAllClicked -= OnClaimAllClicked;
        view.OnEndFeatureClicked -= OnEndFeatureClicked;
    }

    /// <summary>Closes the view once nothing is left to claim.</summary>
    private void UpdateViewElements()
    {
        if (gachaEndView is not { } view)
            return;
        if (!IsAnyRewardClaimable())
        {
            NothingMoreToClaim();
            return;
        }
        gachaEndViewSetController.UpdateViewElements(view);
        gachaEndViewCompletionController.UpdateViewElements(view, prizeAssetProviders);
        UpdateRewardsWidget();
    }

    private void UpdateRewardsWidget()
    {
        if (featureDataProvider.MetaData is not { } metaData)
            return;
        rewardsWidgetController?.Initialize(
            CombineInventoryItems(
                [.. ClaimableSets().Select(index => metaData.SetList.Sets[index].Rewards)],
                completionRewardController.CanClaimCompletionReward() ? metaData.SetList.CompletionReward : null
            )
        );
    }

    /// <summary>
    /// Every waiting reward in one list: the amounts of one item added together in the order the items first come,
    /// the pets and outfits as they stand.
    /// </summary>
    public static InventoryItems CombineInventoryItems(
        IReadOnlyList<InventoryItems>? setRewards,
        InventoryItems? completionRewards
    )
    {
        IEnumerable<InventoryItems> lists =
        [
            .. setRewards ?? [],
            .. completionRewards is null ? [] : new[] { completionRewards },
        ];
        return new InventoryItems
        {
            Consumables =
            [
                .. lists
                    .SelectMany(items => items.Consumables)
                    .GroupBy(item => item.ItemId, StringComparer.Ordinal)
                    .Select(group => new ItemAmount(group.Key, group.Sum(item => item.Amount))),
            ],
            SpecialRewards = [.. lists.SelectMany(items => items.SpecialRewards)],
        };
    }

    /// <summary>A set not yet complete, or already claimed, gives nothing.</summary>
    private void ClaimSetRewardClicked(string setId)
    {
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        for (var i = 0; i < sets.Count; i++)
            if (sets[i].Name == setId)
                completionRewardController.ClaimSetReward(i);
        UpdateViewElements();
    }

    private void CompletionRewardClicked()
    {
        completionRewardController.ClaimCompletionReward();
        UpdateViewElements();
    }

    /// <summary>Each reward is marked collected before the one purchase goes to the shop's queue.</summary>
    private void OnClaimAllClicked()
    {
        if (featureDataProvider.MetaData is not { } metaData)
            return;
        var setRewards = new List<InventoryItems>();
        foreach (var index in ClaimableSets().ToList())
        {
            setRewards.Add(metaData.SetList.Sets[index].Rewards);
            progression.OnSetRewardCollected(metaData.SetList.Sets[index].Name);
        }
        InventoryItems? completionRewards = null;
        if (completionRewardController.CanClaimCompletionReward())
        {
            completionRewards = metaData.SetList.CompletionReward;
            progression.OnCompletionRewardCollected();
            completionRewardController.OnCompletionRewardClaimed();
        }
        gameItemsHandler.Purchase(CombineInventoryItems(setRewards, completionRewards));
        UpdateViewElements();
    }

    private void OnEndFeatureClicked() => CloseView();

    private void NothingMoreToClaim() => CloseView();

    private void CloseView() => gachaEndView?.CloseView();
}
