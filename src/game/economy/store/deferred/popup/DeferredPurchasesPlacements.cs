/*
 * Shows one popup per stored record, in sequence: each is opened, filled, animated, deleted from
 * storage, and then waited on until its view is gone.
 */
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.Placements;

namespace Code.DeferredPurchases;

/// <summary>At the map's idle point, tells the player once of each purchase that was resolved while they were away.</summary>
public sealed class DeferredPurchasesPlacements(
    IPersistedCompletedDeferredPurchases completedPurchases,
    IInventoryManager inventoryManager
) : IPlacementRunnableNoBreak
{
    public const string ViewPath = "Views/DeferredPurchaseView";

    public string ID => "DeferredPurchasesPopup";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        var records = completedPurchases.GetCompletedDeferredPurchases();
        // If the template does not load, the records stay stored and a later run can show them.
        if (records.Count == 0 || Resources.Load<DeferredPurchaseView>(ViewPath) is not { } template)
            yield break;
        foreach (var record in records)
        {
            var view = placementViewMediator.ShowViewFromTemplate(template).View;
            view.ShowView(record.Title);
            if (view.Extension is DeferredPurchaseViewExtension extension)
            {
                extension.Initialize(inventoryManager);
                extension.ShowView(record);
            }
            yield return view.AnimateRewards(record.RewardsGiven);
            // Deleted once the rewards were animated, not when the popup closes: after a quit
            // during the animation a later run shows it again, after a quit past this point it
            // does not.
            completedPurchases.DeleteCompletedDeferredPurchase(record);
            while (view.IsAlive())
                yield return null;
        }
    }
}
