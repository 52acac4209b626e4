/*
 * Fills the popup of one resolved deferred purchase: the sentence naming it, then either the
 * reward grid or, when no rewards are recorded, a description. DeferredPurchasesPlacements calls
 * Initialize and ShowView before the view runs AnimateRewards, which needs the inventory manager
 * to build the grid.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.Localization;

namespace Code.DeferredPurchases;

/// <summary>Says what was resolved and shows what it gave in a grid of rewards.</summary>
[Authored]
public sealed class DeferredPurchaseViewExtension : Component, IDeferredPurchaseViewExtension
{
    private UILabel description = null!;

    private UILabel fullPurchaseInfo = null!;

    private RewardGrid rewardGrid = null!;

    private bool overridePresetGridColumns = false;

    [NotAuthored]
    private IInventoryManager? inventoryManager;

    public bool IsViewClosed { get; private set; }

    public void Initialize(IInventoryManager inventory) => inventoryManager = inventory;

    public void ShowView(CompletedDeferredPurchase record)
    {
        IsViewClosed = false;
        fullPurchaseInfo.text = string.Format(
            L.Get("Your {0} purchase was resolved and has been added to your inventory."),
            record.Title.ToLowerInvariant()
        );
        if (record.RewardsGiven.Count > 0)
            description.SceneObject.SetActive(false);
        else
            description.text = record.Description;
    }

    public IEnumerator AnimateRewards(List<ItemAmount> rewards)
    {
        // Without a prior Initialize the grid stays unbuilt and the coroutine still ends normally,
        // so the caller goes on.
        if (inventoryManager is not null)
        {
            rewardGrid.Initialize(inventoryManager, rewards, overridePresetGridColumns);
            rewardGrid.ItemArea.Layout();
        }
        yield break;
    }

    public void CloseView()
    {
        IsViewClosed = true;
        // Close is called only on a view that is alive and not closing yet, so a repeated call
        // does not start another close.
        if (SceneObject.Get<UIView>() is { } view && view.IsAlive() && !view.IsClosing)
            view.Close(0);
    }
}
