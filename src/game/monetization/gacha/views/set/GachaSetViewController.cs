using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

/// <summary>
/// Opens the set view at a set and pages through the sets, the last leading back to the first; each page remembers
/// its owned cards as seen, so that a new card shines the first time only. A complete set's claim gives its reward.
/// </summary>
public sealed class GachaSetViewController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemCompletionRewardController rewards,
    IGachaCardsSeenPersister seenCards,
    IGachaSystemAssetFactory assets,
    IViewPresenter viewPresenter,
    IInventoryDisplayHelper inventoryDisplay,
    IGachaSystemTooltipTexts tooltipTexts,
    IGachaTooltipController tooltipController,
    IGachaSystemChestSetup chestSetup,
    IGachaSpecialRewardViewController specialRewardViewController,
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    IGachaSystemSetTooltipListener setTooltipListener
) : IOpenGachaFlow
{
    public const string SET_TITLE_KEY = "SET_VIEW_TITLE";

    private readonly Fiber fiber = new();
    private GachaSetView? view;
    private int setIndex;

    public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

    public bool IsRunning => !fiber.IsTerminated;

    public void Run(object[] args)
    {
        setIndex = args is [int index, ..] ? index : 0;
        if (fiber.IsTerminated)
            fiber.Start(Show());
        else
            UpdateSet();
    }

    private IEnumerator Show()
    {
        if (assets.CreateGachaSetView() is not { } shown)
        {
            FlowCompleted(GachaSystemViewEnum.SetView);
            yield break;
        }
        view = shown;
        shown.CloseClicked += () => shown.Close(0);
        shown.PreviousButtonClicked += () => Scroll(-1);
        shown.NextButtonClicked += () => Scroll(1);
        shown.ClaimRewardClicked += () =>
        {
            // The refresh shows the claimed set's chest opening.
            if (rewards.ClaimSetReward(setIndex))
                UpdateSet();
        };
        UpdateSet();
        viewPresenter.ShowViewInstance(shown);
        while (shown.ClosingResult is null)
            yield return null;
        view = null;
        FlowCompleted(GachaSystemViewEnum.SetView);
    }

    private void Scroll(int direction)
    {
        var count = featureDataProvider.MetaData?.SetList.Sets.Count ?? 0;
        if (count == 0)
            return;
        setIndex = ((setIndex + direction) % count + count) % count;
        UpdateSet();
    }

    private void UpdateSet()
    {
        if (view is null || featureDataProvider.MetaData?.SetList.Sets.ElementAtOrDefault(setIndex) is not { } set)
            return;
        var seen = seenCards.GetSetCardsSeen(set.Name);
        var cards = set
            .Cards.Select(card =>
                (card, progression.IsCardAvailableInInventory(card.Id, set.Name), seen.Contains(card.Id))
            )
            .ToList();
        view.UpdateTitle(set.Name);
        view.UpdateProgress(cards.Count(card => card.Item2), cards.Count);
        view.UpdateGrid(cards, tooltipTexts, tooltipController);
        view.UpdateRewards(set.Rewards.Consumables, inventoryDisplay);
        var claimable = rewards.CanClaimSetReward(setIndex);
        var claimed = progression.IsSetRewardCollected(set.Name);
        view.UpdateSetCompletion(claimable, claimed);
        view.UpdateSetCompletionImage(
            chestSetup.GachaSystemChests,
            set.ImageChest,
            set.Rewards.SpecialRewards.FirstOrDefault() ?? "",
            specialRewardViewController,
            claimable,
            claimed
        );
        view.CompletionTooltip.UpdateViewElements(
            tooltipController,
            inventoryDisplay,
            set.Rewards,
            prizeAssetProviders,
            setTooltipListener,
            set.Name
        );
        seenCards.PersistSetSeen(set.Name, cards.Where(card => card.Item2).Select(card => card.card.Id));
    }
}
