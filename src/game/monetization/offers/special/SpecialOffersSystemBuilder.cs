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

/// <summary>The popup offers' turn when the map comes to rest, under the id of their family's row.</summary>
public sealed class SpecialOffersPlacementRunnable(
    ISpecialOfferPopupController popupController,
    string id = SpecialOffersPlacementRunnable.Id
) : IPlacementRunnableNoBreak
{
    public const string Id = "AvailableSpecialOffers";

    public string ID => id;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        yield return popupController.Run(placementViewMediator);
    }
}

/// <summary>
/// Builds the popup offers ("special-offer") with their own set of the shared offer objects; made with another kind, it
/// builds a family of popup offers of that kind's type, runnables and console command beside them.
/// </summary>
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
    /// <summary>The family it builds: the popup offers' own unless it is made for another.</summary>
    public OfferFamilyKind Family { get; private init; } = Kind;

    /// <summary>A builder made from the services of every popup family, for the family of the kind.</summary>
    public static SpecialOffersSystemBuilder Of(OfferFamilyServices services, OfferFamilyKind? kind = null) =>
        new(
            services.Products,
            services.FeatureManager,
            services.ConfigurationGetterFactory,
            services.PlacementRunnableRegistry,
            services.RewardInformationProvider,
            services.RewardAnimator,
            services.InitializationData,
            services.Shop,
            services.CompletedPurchases,
            services.Analytics,
            services.SupportedGameItemsRegistry,
            services.MainLevels
        )
        {
            Family = kind ?? Kind,
        };

    /// <summary>The further families of popup offers, each of a type, runnables and console command of its own, with
    /// offers, cooldown and purchases of its own, which the boot builds after the other families, in this order. A new
    /// one is its row here.</summary>
    public static readonly IReadOnlyList<OfferFamilyKind> Further = [];

    /// <summary>The popup offers' row among the offer families.</summary>
    public static readonly OfferFamilyKind Kind = new(
        SpecialOffersHandler.FEATURE_TYPE,
        [SpecialOffersPlacementRunnable.Id, "ExpiredSpecialOffers"],
        Console: "",
        Buttons: true
    );

    /// <summary>Kept for the builder's shape; the shop hands out completed purchases.</summary>
    public ICompletedPurchases CompletedPurchases => completedPurchases;

    public SpecialOffersInitializationData InitializationData => initializationData;

    public override SpecialOffersSystem Build()
    {
        var row = BuildRow();
        row.Register(placementSystemPlacementRunnableRegistry);
        return (SpecialOffersSystem)row.System;
    }

    /// <summary>Builds the family and gives its row, whose runnables and command the boot registers.</summary>
    public OfferFamilyRow BuildRow()
    {
        // A popup family runs its offers and ends those whose time is up, and has its buttons.
        if (Family is not { Runnables: [var availableId, var expiredId], Buttons: true })
            throw new InvalidOperationException(
                $"A family of popup offers names its two runnables and has buttons, which '{Family.Type}' does not"
            );
        var config = configurationGetterFactory.GetConfiguration<SpecialOffersConfig>();
        var handler = new SpecialOffersHandler(config, Family.Type);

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

        if (Family == Kind)
            RemoveAllSpecialOffersCommandHandler.InjectDependencies(available, activation);
        var result = new SpecialOffersSystemResult(available, controllers, popup);
        // The placements' configuration says where each runnable goes and whether it may be skipped.
        return new(
            Family,
            new SpecialOffersSystem(result),
            available,
            activation,
            [
                new SpecialOffersPlacementRunnable(popup, availableId),
                new ExpiredOffersPlacementRunnable(expiredId, activation, featureManager, handler),
            ],
            result
        );
    }
}

/// <summary>Ends every popup offer from the developer console, by the command that the family's row names.</summary>
public sealed class RemoveAllSpecialOffersCommandHandler : BaseCommandHandler
{
    private static IAvailableSpecialOffers? availableOffers;
    private static IOfferActivation? offerActivation;

    public static void InjectDependencies(IAvailableSpecialOffers offers, IOfferActivation activation) =>
        (availableOffers, offerActivation) = (offers, activation);

    public static void DeactivateAllOffers()
    {
        if (availableOffers is not null && offerActivation is not null)
            OfferFamilyRow.DeactivateAll(availableOffers, offerActivation);
    }
}
