using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SpecialOffers;

namespace Moravel.Booting;

internal sealed partial class Stage14Offers
{
    /// <summary>
    /// The offer families, a row each, in the order they are built: the popup offers before the chains, which share
    /// their start-up record, then the quick-shop offers. A new family is its row here: one of popup offers of its own
    /// type is <c>SpecialOffersSystemBuilder.Of(services, ItsKind).BuildRow()</c>, with its kind declared beside.
    /// </summary>
    private List<OfferFamilyRow> LoadOfferFamilies(OfferFamilyServices services) =>
        [LoadSpecialOffers(services), LoadConsecutiveOffers(services.InitializationData), LoadQuickShopOffers()];

    /// <summary>What the families' builders are made from, with the one start-up record of them all.</summary>
    private OfferFamilyServices OfferServices(SpecialOffersInitializationData initialization) =>
        new(
            Result<IProducts>(),
            Result<IFeatureManager>(),
            Result<IConfigurationGetterFactory>(),
            Result<IPlacementRunnableRegistry>(),
            Result<IRewardInformationProvider>(),
            Result<IRewardAnimator>(),
            initialization,
            Result<IShop>(),
            Result<ICompletedPurchases>(),
            Result<IAnalytics>(),
            Result<ISupportedGameItemsRegistry>(),
            storyAndMap.MainLevels.MainLevelsManager
        );

    /// <summary>Each family's runnables and console command, and the map's offer buttons of those that have them.</summary>
    private void RegisterOfferFamilies(IReadOnlyList<OfferFamilyRow> families)
    {
        foreach (var family in families)
            family.Register(Result<IPlacementRunnableRegistry>());
        new SpecialOffersForButtonAreaSystemBuilder(
            Result<IButtonAreaModel>(),
            Result<IFullScreenManager>(),
            Result<IUIViewManager>(),
            OfferFamilyRow.ButtonData(families)
        ).Build();
    }
}
