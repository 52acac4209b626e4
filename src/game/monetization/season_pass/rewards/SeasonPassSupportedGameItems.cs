using CorvaneModules.BriskUi;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItems;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// Takes pass tickets and season points from every completed purchase, the season's own and others'. A pass that a
/// special offer grants, as the inventory item "season-pass", is saved as bought with the offer's purchase and
/// announced once the offer's rewards have been shown, so that the pass's own view does not open under them: a game
/// closed meanwhile keeps the pass, as the shop settles the purchase once it is handed out. A pass that comes while no
/// season runs, as a purchase that the store answers after its season ended, is kept owed for the next season with the
/// purchase's points rather than dropped with the payment.
/// </summary>
public sealed class SeasonPassSupportedGameItems(
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassFeatureHandler seasonPassFeatureHandler,
    ISeasonPassProgression seasonPassProgression,
    IUIController? uiController,
    ISeasonPassActivation seasonPassActivation,
    ISeasonPassOwedTickets? owedTickets = null
) : ISupportedGameItems
{
    /// <summary>How long a granted pass waits for the rewards' view at most, should no such view come.</summary>
    private const float GrantedPassMaxWait = 30;

    private bool rewardAnimationsOngoing;

    public bool IsItemSupported(GameItem item) =>
        SeasonRuns
            ? IsTicket(item) || IsPoints(item) || IsGrantedPass(item)
            : owedTickets is not null && (IsTicket(item) || IsGrantedPass(item));

    private bool SeasonRuns => seasonPassActivation.FeatureEnabled() && seasonPassActivation.HasActiveFeature();

    /// <summary>Items go in list order: the pass's own points precede its ticket.</summary>
    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        if (!SeasonRuns)
        {
            // One pass a purchase; its points come along with it.
            if (owedTickets is not null && items.FirstOrDefault(IsItemSupported) is { } ticket)
                owedTickets.Keep(items, info, ticket.ItemId);
            return;
        }
        if (uiController is not null)
        {
            uiController.ViewWillDisappear -= OnViewWillDisappear;
            uiController.ViewWillDisappear += OnViewWillDisappear;
            rewardAnimationsOngoing = true;
        }
        foreach (var item in items.Where(IsItemSupported))
            if (IsGrantedPass(item))
            {
                if (seasonPassProgression.HasPurchasedSeasonPass())
                    continue;
                seasonPassProgression.RecordSeasonPassPurchased();
                FiberCtrl.Pool.Run(AnnounceGrantedPass());
            }
            else if (IsTicket(item))
            {
                if (!seasonPassProgression.HasPurchasedSeasonPass())
                    seasonPassProgression.OnSeasonPassPurchased();
            }
            else
                seasonPassProgression.OnPointsAdded(item.Amount);
    }

    private void OnViewWillDisappear(IUIView view)
    {
        if (view is Component component && component.Get<RewardItemsView>() is not null)
            rewardAnimationsOngoing = false;
    }

    private IEnumerator AnnounceGrantedPass()
    {
        var waited = 0f;
        while (rewardAnimationsOngoing && waited < GrantedPassMaxWait)
        {
            waited += Time.Delta;
            yield return null;
        }
        seasonPassProgression.OnSeasonPassPurchased();
    }

    private bool IsTicket(GameItem item)
    {
        if (!string.IsNullOrEmpty(item.ItemType) && item.ItemType == seasonPassFeatureHandler.FeatureType)
            return true;
        if (string.IsNullOrEmpty(item.ItemId) || seasonPassFeatureDataProvider.SeasonPassMetadata is not { } metadata)
            return false;
        return IsProduct(item.ItemId, metadata.GetIAPIdentifier())
            || IsProduct(item.ItemId, metadata.SeasonPassExtraStagesPurchaseConfig.ExtraStagesIAPIdentifier);
    }

    /// <summary>The form in which a special offer grants the pass.</summary>
    private bool IsGrantedPass(GameItem item) =>
        item.ItemType == GameItem.InventoryType && item.ItemId == seasonPassFeatureHandler.FeatureType;

    /// <summary>An unset product matches nothing, not the bare prefix.</summary>
    private static bool IsProduct(string itemId, string? identifier) =>
        !string.IsNullOrEmpty(identifier) && itemId == SeasonPassGameItemsHandler.FullProductId(identifier);

    private static bool IsPoints(GameItem item) =>
        item.ItemType == SeasonPassGameItemsHandler.PointsItem || item.ItemId == SeasonPassGameItemsHandler.PointsItem;
}
