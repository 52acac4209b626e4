/*
 * Builds the consecutive offers as one row of the offer families that Load collects. The client
 * part comes first because its prize and template providers are arguments of the module's builder;
 * the finished system then goes to the console commands and to the wardrobe. Only the row is
 * returned, so the client reaches Load through a field.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SpecialOffers;
using CorvaneModules.UserSettings;
using Moravel.ConsecutiveOffers;

namespace Moravel.Booting;

internal sealed partial class Stage14Offers
{
    /// <summary>
    /// Null until LoadConsecutiveOffers has run. Load reads it with the null check suppressed, for
    /// the level calendar and for Built, so the offer families have to be loaded before either.
    /// </summary>
    private ConsecutiveOffersClientSystemBuilder.ConsecutiveOffersClientSystem? consecutiveOffersClient;

    /// <summary>
    /// The chains of offers, with the game's prize providers for pets and outfits, which the level calendar, gacha and
    /// season pass share.
    /// </summary>
    private OfferFamilyRow LoadConsecutiveOffers(SpecialOffersInitializationData initialization)
    {
        var wardrobe = storyAndMap.Wardrobe;
        var client = new ConsecutiveOffersClientSystemBuilder(
            storyAndMap.StreamingAssets.DownloadController,
            hubAndPets.Pets.Database,
            hubAndPets.Pets.Inventory,
            wardrobe.WardrobeGetter,
            wardrobe.WardrobeAnimationGetter,
            wardrobe.Model,
            Result<IConfigurationGetterFactory>()
        ).Build();
        consecutiveOffersClient = client;
        var row = new ConsecutiveOffersSystemBuilder(
            Result<IProducts>(),
            Result<IFeatureManager>(),
            Result<IConfigurationGetterFactory>(),
            Result<IPlacementRunnableRegistry>(),
            Result<IRewardInformationProvider>(),
            Result<IRewardAnimator>(),
            Result<IShop>(),
            initialization,
            client.consecutiveOffersPrizeAssetProviders,
            client.consecutiveOffersSupportedTemplatesProvider,
            client.consecutiveOffersCustomTemplatesProvider,
            Result<IUserSettings>(),
            Result<ICompletedPurchases>(),
            Result<IAnalytics>(),
            Result<ISupportedGameItemsRegistry>(),
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IUIViewManager>(),
            Result<IUserSettingsGetterFactory>()
        ).BuildRow();
        // The row holds its system under a more general type, hence the cast; a row with another
        // system would throw InvalidCastException here, during boot.
        var system = (ConsecutiveOffersSystem)row.System;
        PrizeConsoleCommands.Inject(system.offerControllerFactory, Result<IUIViewManager>());
        // The wardrobe shows and sells a chain's outfit prize through the chain, before the season pass and gacha.
        var chains = (ConsecutiveOffersSystemResult)system.consecutiveOffersSystemResult;
        // Has to follow BuildRow, because the available offers and the controller factory come out
        // of the chains' result.
        new Moravel.Wardrobes.ConsecutiveOffersWardrobeSystemBuilder(
            chains.availableSpecialOffers,
            chains.specialOfferControllerFactory,
            Result<IUIViewManager>(),
            wardrobe.OutfitActivatorsRegistry,
            wardrobe.CustomPurchaseProviderRegistry
        ).Build();
        // Load gets the system back out of this row by the builder's Kind.
        return row;
    }
}
