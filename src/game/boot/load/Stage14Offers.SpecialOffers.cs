using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SpecialOffers;
using Moravel.SpecialOffers;

namespace Moravel.Booting;

internal sealed partial class Stage14Offers
{
    /// <summary>The popup offers at the map's idle moment, and the wardrobe's fifth condition, which hides an outfit they sell.</summary>
    private SpecialOffersSystemResult LoadSpecialOffers(SpecialOffersInitializationData initialization)
    {
        var system = new SpecialOffersSystemBuilder(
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
        ).Build();
        var result = (SpecialOffersSystemResult)system.specialOffersSystemResult;
        storyAndMap.Wardrobe.ConditionLogicRepository.AddConditionLogic(
            new HideOutfitWhenSpecialOfferActiveLogic(result.availableSpecialOffers)
        );
        return result;
    }

    /// <summary>The map buttons of both offer families: the chains' first, then the popup offers'.</summary>
    private void LoadOfferButtons(ConsecutiveOffersSystemResult consecutive, SpecialOffersSystemResult special) =>
        new SpecialOffersForButtonAreaSystemBuilder(
            Result<IButtonAreaModel>(),
            Result<IFullScreenManager>(),
            Result<IUIViewManager>(),
            [
                new(
                    consecutive.availableSpecialOffers,
                    consecutive.specialOfferControllerFactory,
                    consecutive.popupController
                ),
                new(special.availableSpecialOffers, special.specialOfferControllerFactory, special.popupController),
            ]
        ).Build();
}
