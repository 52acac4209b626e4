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
    /// their start-up record, then the quick-shop offers, then the further families of popup offers, each its row in
    /// <see cref="SpecialOffersSystemBuilder.Further"/>. A family with code of its own is its row here.
    /// </summary>
    private List<OfferFamilyRow> LoadOfferFamilies(OfferFamilyServices services) =>
        [
            LoadSpecialOffers(services),
            LoadConsecutiveOffers(services.InitializationData),
            LoadQuickShopOffers(),
            .. SpecialOffersSystemBuilder.Further.Select(kind =>
                SpecialOffersSystemBuilder.Of(services, kind).BuildRow()
            ),
        ];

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
