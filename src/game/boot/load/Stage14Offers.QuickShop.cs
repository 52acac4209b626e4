/*
 * Builds the quick shop's offers as a family row, the third in the list that LoadOfferFamilies
 * makes. Load later takes the system back out of that row by its Kind and passes its rewards
 * registry and location flow factory to the out-of-moves purchases, which is why the families are
 * loaded before those.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShopSpecialOffers;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SpecialOffers;
using Moravel.QuickShopSpecialOffers;

namespace Moravel.Booting;

internal sealed partial class Stage14Offers
{
    /// <summary>
    /// The offers of the quick shop: the game's widgets first, then the module, whose registry and location flows the
    /// out-of-moves quick purchases take.
    /// </summary>
    private OfferFamilyRow LoadQuickShopOffers()
    {
        // The widget factory is all that is taken from the client, so the client itself is not
        // kept.
        var client = new QuickShopSpecialOffersClientSystemBuilder().Build();
        return new QuickShopSpecialOffersSystemBuilder(
            Result<IConfigurationGetterFactory>(),
            Result<IFeatureManager>(),
            Result<IProducts>(),
            Result<IRewardInformationProvider>(),
            Result<IPlacementRunnableRegistry>(),
            Result<ICompletedPurchases>(),
            client.widgetFactory,
            Result<IQuickShopInitialization>(),
            Result<IShop>(),
            Result<IAnalytics>(),
            storyAndMap.MainLevels.MainLevelsManager,
            Result<ISupportedGameItemsRegistry>()
        ).BuildRow();
    }
}
