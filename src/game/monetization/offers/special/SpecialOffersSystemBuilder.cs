using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.ShopItemPurchasing;
using Orvelind.Platform;

namespace CorvaneModules.SpecialOffers;

public interface ISpecialOffersSystemResult;

/// <summary>The popup offers' part of what the map's offer buttons and the wardrobe take.</summary>
public sealed class SpecialOffersSystemResult(
    IAvailableSpecialOffers availableSpecialOffers,
    ISpecialOfferControllerFactory specialOfferControllerFactory,
    ISpecialOfferPopupController popupController
)
    : OfferFamilySystemResult(availableSpecialOffers, specialOfferControllerFactory, popupController),
        ISpecialOffersSystemResult;

public sealed record SpecialOffersSystem(ISpecialOffersSystemResult specialOffersSystemResult) : ISystem;

/// <summary>The popup offers' turn when the map comes to rest.</summary>
public sealed class SpecialOffersPlacementRunnable(ISpecialOfferPopupController popupController)
    : IPlacementRunnableNoBreak
{
    public string ID => "AvailableSpecialOffers";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        yield return popupController.Run(placementViewMediator);
    }
}

/// <summary>Builds the popup offers ("special-offer") with their own set of the shared offer objects.</summary>
public sealed class SpecialOffersSystemBuilder(
    IProducts products,
    IFeatureManager featureManager,
    IConfigurationGetterFactory configurationGetterFactory,
    IPlacementRunnableRegistry placementSystemPlacementRunnableRegistry,
    IRewardInformationProvider rewardInformationProvider,
    IRewardAnimator rewardAnimator,
    SpecialOffersInitializationData initializationData,
    IShop shop,
    ICompletedPurchases completedPurchases,
    IAnalytics analytics,
    ISupportedGameItemsRegistry supportedGameItemsRegistry,
    IMainLevels mainLevels
) : SystemBuilder<SpecialOffersSystem>
{
    /// <summary>Kept for the builder's shape; the shop hands out completed purchases.</summary>
    public ICompletedPurchases CompletedPurchases => completedPurchases;

    public SpecialOffersInitializationData InitializationData => initializationData;

    public override SpecialOffersSystem Build()
    {
        var config = configurationGetterFactory.GetConfiguration<SpecialOffersConfig>();
        var handler = new SpecialOffersHandler(config);

        var offerValidator = new OfferValidator(rewardInformationProvider, products);
        var validator = new SpecialOfferValidator(
            rewardInformationProvider,
            new ValidationResultsFormatter(),
            offerValidator,
            products
        );
        var factory = new SpecialOfferFactory(featureManager, handler, products, validator);

        var (coolDown, reporter, activation, available, deferred, selector) = OfferFamily.Register(
            featureManager,
            handler,
            factory,
            config,
            analytics,
            shop,
            mainLevels,
            supportedGameItemsRegistry
        );

        var templates = new TemplateAssetFactory();
        var controllers = new SpecialOfferControllerFactory(
            new SpecialOfferViewFactory(templates),
            coolDown,
            reporter,
            new RewardLayoutCreator(rewardInformationProvider, templates),
            shop,
            rewardAnimator,
            activation,
            featureManager
        );
        var popup = new SpecialOfferPopupController(
            selector,
            controllers,
            activation,
            deferred,
            initializationData.Turns.Join(handler.FeatureType, selector.PeekOffer, coolDown)
        );

        // The placements' configuration says where the runnable goes and whether it may be skipped.
        placementSystemPlacementRunnableRegistry.RegisterRunnable(new SpecialOffersPlacementRunnable(popup));
        placementSystemPlacementRunnableRegistry.RegisterRunnable(
            new ExpiredOffersPlacementRunnable("ExpiredSpecialOffers", activation, featureManager, handler)
        );
        RemoveAllSpecialOffersCommandHandler.InjectDependencies(available, activation);
        return new(new SpecialOffersSystemResult(available, controllers, popup));
    }
}

/// <summary>Ends every popup offer from the developer console.</summary>
public sealed class RemoveAllSpecialOffersCommandHandler : BaseCommandHandler
{
    private static IAvailableSpecialOffers? availableOffers;
    private static IOfferActivation? offerActivation;

    public static void InjectDependencies(IAvailableSpecialOffers offers, IOfferActivation activation) =>
        (availableOffers, offerActivation) = (offers, activation);

    [CommandHandler(Name = "DeactivateAllOffers", Description = "Ends every popup special offer.")]
    public static void DeactivateAllOffers()
    {
        if (availableOffers is null || offerActivation is null)
            return;
        foreach (var offer in availableOffers.GetAllOffers())
        {
            Log("Deactivate " + offer.FeatureInstanceId);
            offerActivation.DeactivateOffer(offer.FeatureInstanceId, DeactivationReason.Debug);
        }
    }
}
