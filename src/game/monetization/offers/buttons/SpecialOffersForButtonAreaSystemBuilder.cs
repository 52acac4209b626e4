/*
 * Wires the offer buttons at start-up: Build makes one listener for each offer family, and the
 * listeners work on their own afterwards through the events they subscribe to.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.SpecialOffers;

/// <summary>
/// Carries no data; it only gives the builder a system type to return.
/// </summary>
public sealed record SpecialOffersForButtonAreaSystem : ISystem;

/// <summary>A listener per family, which keeps the family's buttons in the "Features" area in step with its offers.</summary>
public sealed class SpecialOffersForButtonAreaSystemBuilder(
    IButtonAreaModel buttonAreaModel,
    IFullScreenManager fullScreenManager,
    IUIViewManager uIViewManager,
    List<SpecialOffersForButtonAreaData> specialOfferSystems
) : SystemBuilder<SpecialOffersForButtonAreaSystem>
{
    public override SpecialOffersForButtonAreaSystem Build()
    {
        // One factory for all families, so their templates share a single inactive holder.
        var assets = new SpecialOfferButtonTemplateAssetFactory();
        // The listener is not kept in a variable: its constructor hooks it to the full-screen
        // change and the family's popup event, which drive it from then on.
        foreach (var family in specialOfferSystems)
            _ = new SpecialOfferButtonsListener(
                buttonAreaModel,
                family.availableSpecialOffers,
                assets,
                family.specialOfferControllerFactory,
                fullScreenManager,
                uIViewManager,
                family.popupController
            );
        return new();
    }
}
