/*
 * Switches its scene object on or off from what the orchestrator and the asset bundles report.
 * StartListening stores the models, subscribes and refreshes once; each later activation,
 * deactivation or purchase event refreshes again. StopListening, which also runs on destroy, ends
 * that.
 */
using CorvaneModules.ThemedStoryEvent.Assets;

namespace CorvaneModules.ThemedStoryEvent.ViewComponents;

/// <summary>
/// The way to a themed storyline's offers: shown while a storyline that has offer tiers runs and its feature bundle is
/// here.
/// </summary>
public sealed class ThemedOffersSideButton : Component
{
    private IThemedStoryOrchestrator? orchestrator;
    private IThemedStoryAssetBundleAvailability? assetBundleAvailability;
    private IThemedStoryOfferPurchaseModel? offerPurchaseModel;

    public void StartListening(
        IThemedStoryOrchestrator orchestrator,
        IThemedStoryAssetBundleAvailability assetBundleAvailability,
        IThemedStoryOfferPurchaseModel offerPurchaseModel
    )
    {
        // Removes the handlers from the earlier models while the fields still point to them, so a
        // second call neither subscribes twice nor leaves old models calling in.
        StopListening();
        (this.orchestrator, this.assetBundleAvailability, this.offerPurchaseModel) = (
            orchestrator,
            assetBundleAvailability,
            offerPurchaseModel
        );
        orchestrator.StoryActivated += OnStoryActivated;
        orchestrator.StoryDeactivated += OnStoryDeactivated;
        offerPurchaseModel.OfferPurchased += OnOfferPurchased;
        // The events report only later changes, so the state at this moment is read here.
        Refresh();
    }

    public void StopListening()
    {
        // Null until StartListening has run, so a button destroyed before that has nothing to
        // remove.
        if (orchestrator is not null)
        {
            orchestrator.StoryActivated -= OnStoryActivated;
            orchestrator.StoryDeactivated -= OnStoryDeactivated;
        }
        if (offerPurchaseModel is not null)
            offerPurchaseModel.OfferPurchased -= OnOfferPurchased;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopListening();
    }

    private void OnStoryActivated(string storylineId) => Refresh();

    private void OnStoryDeactivated(string? storylineId) => Refresh();

    private void OnOfferPurchased(string storylineId, int tierIndex) => Refresh();

    private void Refresh()
    {
        if (!this.IsAlive() || orchestrator is null || assetBundleAvailability is null)
            return;
        // A null setup or a tier count of 0 fails the pattern and hides the button; a count of 1
        // passes.
        SceneObject.SetActive(
            orchestrator.HasActiveStoryline()
                && orchestrator.GetActiveFeatureSetup() is { OfferTierCount: > 0 }
                && assetBundleAvailability.AreAssetsReady
        );
    }
}
