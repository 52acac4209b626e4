using Corvane.GameCore.ButtonArea;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.ViewComponents;

namespace CorvaneModules.ThemedStoryEvent.Offers;

/// <summary>
/// The zone's offers button, in the place that the zone's buttons keep for it: each copy follows the running storyline
/// and its bundle to show or hide itself, and a tap opens the storyline's offer tiers.
/// </summary>
public sealed class ThemedOffersSideButtonHandler(
    IButtonAreaModel buttonAreaModel,
    IThemedStoryResourcesModel resources,
    IThemedStoryOrchestrator orchestrator,
    IThemedStoryAssetBundleAvailability assetBundleAvailability,
    IThemedStoryOfferPurchaseModel offerPurchaseModel,
    ThemedStoryOffersFlow offers
) : ButtonHandler(buttonAreaModel, resources.GetThemedOffersSideButton())
{
    protected override void HandleButtonCreated(ButtonAreaButton button) =>
        button.Get<ThemedOffersSideButton>()?.StartListening(orchestrator, assetBundleAvailability, offerPurchaseModel);

    protected override void HandleButtonDestroyed(ButtonAreaButton button) =>
        button.Get<ThemedOffersSideButton>()?.StopListening();

    protected override void Clicked() => offers.Open();
}
