using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.SpecialOffers;

/// <summary>
/// The services that a popup family's builder is made from, in its arguments' order, so that the boot makes a new
/// popup family in one line.
/// </summary>
public sealed record OfferFamilyServices(
    IProducts Products,
    IFeatureManager FeatureManager,
    IConfigurationGetterFactory ConfigurationGetterFactory,
    IPlacementRunnableRegistry PlacementRunnableRegistry,
    IRewardInformationProvider RewardInformationProvider,
    IRewardAnimator RewardAnimator,
    SpecialOffersInitializationData InitializationData,
    IShop Shop,
    ICompletedPurchases CompletedPurchases,
    IAnalytics Analytics,
    ISupportedGameItemsRegistry SupportedGameItemsRegistry,
    IMainLevels MainLevels
);
