using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

public interface IGachaSetViewController : IViewController;

/// <summary>
/// Shows one set's page; each page remembers its owned cards as seen, so that a new card shines the first time only.
/// Its arrows close it and let the set scroller open the set before or after it, the last leading back to the first;
/// a complete set's claim gives its reward; a delivery with a pet or an outfit closes it for that prize's own view.
/// </summary>
public sealed class GachaSetViewController(
    IGachaSystemAssetFactory gachaSystemAssetFactory,
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemCompletionRewardController completionRewardController,
    IGachaSystemGameItemsHandler gameItemsHandler,
    IGachaSetScroller setScroller,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IGachaTooltipController tooltipController,
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    IGachaCardsSeenPersister cardsSeenPersister,
    IGachaFlowController flowController,
    IGachaSpecialRewardViewController specialRewardViewController,
    IGachaSystemSetTooltipListener setTooltipListener
) : GachaViewController, IGachaSetViewController
{
    public const string SET_TITLE_KEY = "SET_VIEW_TITLE";

    private GachaSetView? gachaSetView;
    private string setId = "";

    /// <summary>Its one argument is the set's name.</summary>
    public override IEnumerator ShowView(object[] args)
    {
        setId = args.ElementAtOrDefault(0)?.ToString() ?? "";
        if (gachaSystemAssetFactory.CreateAndShowGachaSetView() is not { } view)
        {
            Failed = true;
            yield break;
        }
        gachaSetView = view;
        SetEventHandlers(view);
        UpdateViewElements();
        while (view.ClosingResult is null)
            yield return null;
        ResetEventHandlers(view);
        gachaSetView = null;
    }

    private void SetEventHandlers(GachaSetView view)
    {
        ResetEventHandlers(view);
        view.CloseClicked += OpenMainView;
        view.PreviousButtonClicked += ShowPreviousSet;
        view.NextButtonClicked += ShowNextSet;
        view.ClaimRewardClicked += OnClaimSetRewardClicked;
        gameItemsHandler.SpecialRewardShown += CloseSetView;
    }

    private void ResetEventHandlers(GachaSetView view)
    {
        view.CloseClicked -= OpenMainView;
        view.PreviousButtonClicked -= ShowPreviousSet;
        view.NextButtonClicked -= ShowNextSet;
        view.ClaimRewardClicked -= OnClaimSetRewardClicked;
        gameItemsHandler.SpecialRewardShown -= CloseSetView;
    }

    private int SetIndex => featureDataProvider.MetaData?.SetList.Sets.FindLastIndex(set => set.Name == setId) ?? -1;

    private void ShowPreviousSet() => Scroll(GachaSetScrollDirection.Previous);

    private void ShowNextSet() => Scroll(GachaSetScrollDirection.Next);

    private void Scroll(GachaSetScrollDirection direction)
    {
        CloseSetView();
        setScroller.SetScrolledFromSetId(setId, direction);
    }

    private void CloseSetView()
    {
        if (gachaSetView is { ClosingResult: null } view)
            view.Close(0);
    }

    /// <summary>The home view stays open beneath the set's page, so that its flow skips a second one.</summary>
    private void OpenMainView()
    {
        CloseSetView();
        flowController.RunFlow(GachaSystemViewEnum.MainView, []);
    }

    private void OnClaimSetRewardClicked()
    {
        // The refresh shows the claimed set's chest opening.
        if (completionRewardController.ClaimSetReward(SetIndex))
            UpdateViewElements();
    }

    private void UpdateViewElements()
    {
        if (
            gachaSetView is not { } view
            || featureDataProvider.MetaData?.SetList.Sets.ElementAtOrDefault(SetIndex) is not { } set
        )
            return;
        var seen = cardsSeenPersister.GetSetCardsSeen(set.Name);
        var cards = set
            .Cards.Select(card =>
                (card, progression.IsCardAvailableInInventory(card.Id, set.Name), seen.Contains(card.Id))
            )
            .ToList();
        view.UpdateTitle(set.Name);
        view.UpdateProgress(cards.Count(card => card.Item2), cards.Count);
        view.UpdateGrid(cards, gachaSystemAssetFactory.GetGachaSystemTooltipTexts(), tooltipController);
        view.UpdateRewards(set.Rewards.Consumables, inventoryDisplayHelper);
        var claimable = completionRewardController.CanClaimSetReward(SetIndex);
        var claimed = progression.IsSetRewardCollected(set.Name);
        view.UpdateSetCompletion(claimable, claimed);
        view.UpdateSetCompletionImage(
            gachaSystemAssetFactory.GetGachaSystemChestSetup().GachaSystemChests,
            set.ImageChest,
            set.Rewards.SpecialRewards.FirstOrDefault() ?? "",
            specialRewardViewController,
            claimable,
            claimed
        );
        view.CompletionTooltip.UpdateViewElements(
            tooltipController,
            inventoryDisplayHelper,
            set.Rewards,
            prizeAssetProviders,
            setTooltipListener,
            set.Name
        );
        cardsSeenPersister.PersistSetSeen(set.Name, cards.Where(card => card.Item2).Select(card => card.card.Id));
    }
}
