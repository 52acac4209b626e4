using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.FeatureManager;

namespace CorvaneModules.Gacha;

public interface IGachaSetViewController : IViewController;

/// <summary>
/// Shows one set's page; each page remembers its owned cards as seen, so that a new card shines the first time only.
/// Its arrows close it and let the set scroller open the set before or after it, the last leading back to the first;
/// its close leads back to the home view; a complete set's claim gives its reward; a delivery with a pet or an outfit
/// closes it for that prize's own view.
/// </summary>
public sealed class GachaSetViewController : GachaViewController, IGachaSetViewController
{
    private readonly IGachaSystemAssetFactory assetFactory;
    private readonly IGachaSystemFeatureDataProvider featureDataProvider;
    private readonly IGachaSystemFeatureHandler featureHandler;
    private readonly IGachaSystemProgression progression;
    private readonly IFeatureManager featureManager;
    private readonly IGachaSpecialRewardViewController specialRewardViewController;
    private readonly IGachaSystemCompletionRewardController completionRewardController;
    private readonly IGachaSetScroller setScroller;
    private readonly IInventoryDisplayHelper inventoryDisplayHelper;
    private readonly IGachaTooltipController tooltipController;
    private readonly IConsecutiveOffersPrizeAssetProviders prizeAssetProviders;
    private readonly IGachaFlowController flowController;
    private readonly IGachaSystemSetTooltipListener setTooltipListener;
    private readonly GachaSetViewGridController gridController;
    private readonly IGachaSystemGameItemsHandler gameItemsHandler;
    private GachaSetView? gachaSetView;
    private string setId = "";

    public GachaSetViewController(
        IGachaSystemAssetFactory assetFactory,
        IGachaSystemFeatureDataProvider featureDataProvider,
        IGachaSystemFeatureHandler featureHandler,
        IGachaSystemProgression progression,
        IFeatureManager featureManager,
        IGachaSpecialRewardViewController specialRewardViewController,
        IGachaSystemGameItemsHandler gameItemsHandler,
        IGachaSystemCompletionRewardController completionRewardController,
        IGachaSetScroller setScroller,
        IInventoryDisplayHelper inventoryDisplayHelper,
        IGachaTooltipController tooltipController,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
        IGachaCardsSeenPersister cardsSeenPersister,
        IGachaFlowController flowController,
        IGachaSystemSetTooltipListener setTooltipListener
    )
    {
        (this.assetFactory, this.featureDataProvider, this.featureHandler, this.progression) = (
            assetFactory,
            featureDataProvider,
            featureHandler,
            progression
        );
        (this.featureManager, this.specialRewardViewController, this.completionRewardController) = (
            featureManager,
            specialRewardViewController,
            completionRewardController
        );
        (this.setScroller, this.inventoryDisplayHelper, this.tooltipController, this.prizeAssetProviders) = (
            setScroller,
            inventoryDisplayHelper,
            tooltipController,
            prizeAssetProviders
        );
        (this.flowController, this.setTooltipListener) = (flowController, setTooltipListener);
        gridController = new(featureDataProvider, progression, assetFactory, cardsSeenPersister);
        this.gameItemsHandler = gameItemsHandler;
        gameItemsHandler.SpecialRewardShown += OnSpecialRewardShown;
    }

    /// <summary>Its one argument is the set's name.</summary>
    public override IEnumerator ShowView(object[] args)
    {
        setId = args.ElementAtOrDefault(0)?.ToString() ?? "";
        var view = assetFactory.CreateAndShowGachaSetView();
        if (!Made(view))
        {
            gameItemsHandler.SpecialRewardShown -= OnSpecialRewardShown;
            yield break;
        }
        gachaSetView = view;
        // One controller a page: it lets go of the deliveries with its page, so that none is left listening.
        yield return new Fiber.OnExit(() =>
        {
            ResetEventHandlers();
            gameItemsHandler.SpecialRewardShown -= OnSpecialRewardShown;
        });
        Setup();
        // A change of the full screen releases the view without a close of its own; an unclaimed reward stays owed.
        yield return UntilClosed(assetFactory, view);
    }

    public void Setup() => UpdateViewElements();

    public void UpdateViewElements()
    {
        UpdateSetCompletionElements();
        UpdateSetCards();
    }

    public void UpdateSetCompletionElements()
    {
        if (gachaSetView is not { } view)
            return;
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        var index = sets.FindLastIndex(set => set.Name == setId);
        if (index < 0)
            return;
        var set = sets[index];
        var data = GachaSetsPanelsController.Record(
            featureManager,
            featureHandler,
            progression,
            set,
            index,
            GachaSetsPanelsController.OwnedCount(progression, set)
        );
        view.UpdateSetCompletion(
            assetFactory,
            specialRewardViewController,
            tooltipController,
            inventoryDisplayHelper,
            data,
            prizeAssetProviders,
            setTooltipListener
        );
        UpdateSetTitle(assetFactory, data.Name);
        SetEventHandlers();
    }

    public void UpdateSetCards()
    {
        if (gachaSetView is { } view)
            gridController.UpdateGrid(view, setId, tooltipController);
    }

    public void UpdateSetTitle(IGachaSystemAssetFactory assetFactory, string name) =>
        gachaSetView?.UpdateTitle(assetFactory, name);

    public void ShowPreviousSet(string setId)
    {
        CloseSetView();
        setScroller.SetScrolledFromSetId(setId, GachaSetScrollDirection.Previous);
    }

    public void ShowNextSet(string setId)
    {
        CloseSetView();
        setScroller.SetScrolledFromSetId(setId, GachaSetScrollDirection.Next);
    }

    public void CloseSetView() => gachaSetView?.CloseView();

    /// <summary>
    /// Recorded before it is given; a set not complete, or already claimed, gives nothing. A reward with a pet or an
    /// outfit closes the page for that prize's own view, and the page opens again after it.
    /// </summary>
    public void OnClaimSetRewardClicked(string setId)
    {
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        for (var i = 0; i < sets.Count; i++)
        {
            var index = i;
            if (sets[i].Name != setId)
                continue;
            if (sets[i].Rewards.SpecialRewards.Count > 0)
                GachaPrizeReturn.ClaimThenReturn(
                    gameItemsHandler,
                    () => completionRewardController.ClaimSetReward(index),
                    () =>
                    {
                        if (featureDataProvider.IsActive)
                            flowController.RunFlow(GachaSystemViewEnum.SetView, [setId]);
                    }
                );
            else
                completionRewardController.ClaimSetReward(i);
        }
        UpdateViewElements();
    }

    public void OnSpecialRewardShown() => CloseSetView();

    public void OpenMainView() => flowController.RunFlow(GachaSystemViewEnum.MainView, []);

    private void SetEventHandlers()
    {
        ResetEventHandlers();
        if (gachaSetView is not { } view)
            return;
        view.OnClaimSetReward += OnClaimSetRewardClicked;
        view.OnShowPreviousSetButtonClicked += ShowPreviousSet;
        view.OnShowNextSetButtonClicked += ShowNextSet;
        view.OnCloseSetButtonClicked += OpenMainView;
    }

    private void ResetEventHandlers()
    {
        if (gachaSetView is not { } view)
            return;
        view.OnClaimSetReward -= OnClaimSetRewardClicked;
        view.OnShowPreviousSetButtonClicked -= ShowPreviousSet;
        view.OnShowNextSetButtonClicked -= ShowNextSet;
        view.OnCloseSetButtonClicked -= OpenMainView;
    }
}
