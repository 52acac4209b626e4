using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameItems;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.Gacha;

/// <summary>
/// Shows what a delivery gave, one step after another: its inventory items flying to their counters, its cards
/// through the reveal view's flow, then a prize view for each pet and each outfit. Nothing is given here: the shop has
/// handed everything out before. A reveal already on the stack releases its wait when it completes, and one cut short
/// or without its view releases it as it ends. The reveal and the prizes' views go through the presenter that the
/// caller gives, as the rest's view mediator, which counts them; the reward flow of the items shows no view of its own
/// that a rest would count.
/// </summary>
/// <param name="showPrize">Shows a pet's or an outfit's view through the presenter, or the view manager when none.</param>
/// <param name="ready">Whether the gacha's views can be made now, its bundle at hand.</param>
public sealed class GachaRewardPresentation(
    IGachaFlowController flowController,
    IRewardFlowFactory rewardFlows,
    IInventoryTransactionFactory transactions,
    ISupportedGameItems wardrobe,
    Func<string, IViewPresenter?, IEnumerator?> showPrize,
    Func<IReadOnlyCollection<string>>? petTypes = null,
    Func<bool>? ready = null
) : IGachaRewardPresentation
{
    public IEnumerator Present(
        List<GameItem> items,
        List<string> cardsAddedToInventory,
        List<string> cardsConvertedToDuplicateTokens,
        IViewPresenter? viewPresenter = null,
        GachaRevealShowing? showing = null
    )
    {
        showing ??= new();
        var amounts = items
            .Where(item => item.ItemType == GameItem.InventoryType)
            .Select(item => new ItemAmount(item.ItemId, item.Amount))
            .ToList();
        var cards = items.Where(item => item.ItemType == CardType).ToList();
        var prizes = SpecialPrizes(items).ToList();
        if (amounts.Count > 0)
        {
            var transaction = transactions.CreateTransaction();
            transaction.Add(amounts, "");
            yield return rewardFlows
                .CreateRewardFlow(new DefaultRewardData { Transaction = transaction, BlockOtherViews = true })
                .Run();
        }
        if (cards.Count > 0)
        {
            var completed = false;
            void OnCompleted(GachaSystemViewEnum view) => completed |= view == GachaSystemViewEnum.RevealView;
            flowController.FlowCompleted += OnCompleted;
            flowController.RunFlow(
                GachaSystemViewEnum.RevealView,
                viewPresenter is null
                    ? [cards, cardsAddedToInventory, cardsConvertedToDuplicateTokens, showing]
                    : [cards, cardsAddedToInventory, cardsConvertedToDuplicateTokens, viewPresenter, showing]
            );
            while (!completed && flowController.IsRunning(GachaSystemViewEnum.RevealView))
                yield return null;
            flowController.FlowCompleted -= OnCompleted;
            // Released by a change of the full screen: the prizes' views would open over the new screen.
            if (showing.Released)
                yield break;
            if (completed)
                showing.Closed?.Invoke();
        }
        foreach (var prize in prizes)
            if (showPrize(prize.ItemId, viewPresenter) is { } view)
                yield return view;
    }

    public bool ShowsPrizes(List<GameItem> items) => SpecialPrizes(items).Any();

    /// <summary>
    /// Only the views where pulls are made and rewards claimed: the intro, the info and the update-to-play views are
    /// the rest's or the level start's, and a store pull that settles under them waits its turn rather than cover them.
    /// Nor the reveal alone: a pull's reveal stands over the home view, which counts already, and one that the rest
    /// shows stands alone; a store pull settled under that one, shown now, found a reveal on the stack, which took its
    /// place, and its cards were never shown. It waits its turn after it instead.
    /// </summary>
    public bool ShowsNow => WherePullsAndClaimsAreMade.Any(flowController.IsRunning);

    private static readonly GachaSystemViewEnum[] WherePullsAndClaimsAreMade =
    [
        GachaSystemViewEnum.MainView,
        GachaSystemViewEnum.SetView,
        GachaSystemViewEnum.EndView,
    ];

    public bool IsReady => ready?.Invoke() ?? true;

    /// <summary>The pets, then the outfits; an id that neither knows is given by the shop's registry and not shown.</summary>
    private IEnumerable<GameItem> SpecialPrizes(List<GameItem> items)
    {
        var pets = (petTypes ?? (() => PetDatabase.Instance.GetAllPetTypes()))();
        return
        [
            .. items.Where(item => item.ItemId is { Length: > 0 } id && pets.Contains(id)),
            .. items.Where(wardrobe.IsItemSupported),
        ];
    }

    private static string CardType => GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString();
}
