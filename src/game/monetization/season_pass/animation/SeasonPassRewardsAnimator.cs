using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameItems;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassRewardsAnimator
{
    /// <summary>Raised once before a pet or an outfit is presented; the main view closes for it.</summary>
    event Action SpecialRewardShown;

    IEnumerator AnimateRewards(PurchaseDTO purchaseDto, ISeasonPassRewardsAnimationFlow rewardsAnimatable);
}

/// <summary>
/// Presents what a claim already granted: the inventory items fly through the caller's reward flow, then each pet and
/// each outfit has its prize view, one after another. No amount is changed here.
/// </summary>
public sealed class SeasonPassRewardsAnimator(
    IInventoryTransactionFactory inventoryTransactionFactory,
    IViewPresenter placementViewMediator,
    IConsecutiveOfferControllerFactory offerControllerFactory,
    ISupportedGameItems wardrobeSupportedGameItems,
    Func<IReadOnlyCollection<string>>? petTypes = null
) : ISeasonPassRewardsAnimator
{
    public event Action SpecialRewardShown = () => { };

    public IEnumerator AnimateRewards(PurchaseDTO purchaseDto, ISeasonPassRewardsAnimationFlow rewardsAnimatable)
    {
        var pets = (petTypes ?? (() => PetDatabase.Instance.GetAllPetTypes()))();
        var amounts = new List<ItemAmount>();
        var petItems = new List<GameItem>();
        var wardrobeItems = new List<GameItem>();
        foreach (var item in purchaseDto.gameItems ?? [])
        {
            if (!string.IsNullOrEmpty(item.ItemType) && item.ItemType == GameItem.InventoryType)
                amounts.Add(new(item.ItemId, item.Amount));
            if (!string.IsNullOrEmpty(item.ItemId) && pets.Contains(item.ItemId))
                petItems.Add(item);
            if (wardrobeSupportedGameItems.IsItemSupported(item))
                wardrobeItems.Add(item);
        }
        if (petItems.Count > 0 || wardrobeItems.Count > 0)
            SpecialRewardShown();
        if (amounts.Count > 0)
        {
            var transaction = inventoryTransactionFactory.CreateTransaction();
            transaction.Add(amounts, "");
            yield return rewardsAnimatable.Animate(transaction);
        }
        foreach (var item in petItems.Concat(wardrobeItems))
            yield return offerControllerFactory
                .CreateConsecutiveOffersFinalPrizeViewController(placementViewMediator, item.ItemId)
                .ShowView();
    }
}
