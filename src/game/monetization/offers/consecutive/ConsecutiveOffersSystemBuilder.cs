/*
 * Assembles the chain offers and the pieces that run around them: the turn at the map's rest, the
 * download of missing prize models, the settling of prizes no purchase carried, and the console
 * commands. BuildRow creates one set of objects and shares it, so that the popup, the activation
 * and the prize completer all work on the same offers and settings; Build also registers the
 * resulting runnables. After that, control comes in through the placement runnables and through
 * the settings' synchronisation event, both of which reach the same completer. The console handler
 * is static and works only once BuildRow has injected its dependencies.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers.Configuration;
using CorvaneModules.ConsecutiveOffers.Model;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Foundation;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SpecialOffers;
using CorvaneModules.UserSettings;
using Orvelind.Platform;
using IUserSettings = CorvaneModules.UserSettings.IUserSettings;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>
/// Adds no members of its own; it lets the system record take the chains' result under a type that
/// belongs to this family.
/// </summary>
public interface IConsecutiveOffersSystemResult;

/// <summary>The chains' part of what the map's offer buttons and the wardrobe take.</summary>
public sealed class ConsecutiveOffersSystemResult(
    IAvailableSpecialOffers availableSpecialOffers,
    ISpecialOfferControllerFactory specialOfferControllerFactory,
    ISpecialOfferPopupController popupController
)
    : OfferFamilySystemResult(availableSpecialOffers, specialOfferControllerFactory, popupController),
        IConsecutiveOffersSystemResult;

public sealed record ConsecutiveOffersSystem(
    IConsecutiveOffersSystemResult consecutiveOffersSystemResult,
    IConsecutiveOfferControllerFactory offerControllerFactory
) : ISystem;

public interface IAssetsDownloader
{
    /// <summary>
    /// Runs after each turn of the chains' popups and is handed to the activation runnable as well,
    /// so it is called repeatedly; prizes whose assets are already there are skipped.
    /// </summary>
    void EnsureAssetsAreBeingDownloaded();
}

/// <summary>Asks the prize providers to fetch the models of chains whose prize is missing, which are invalid until then.</summary>
public sealed class AssetsDownloader(
    IAvailableSpecialOffers availableOffers,
    IConsecutiveOffersPrizeAssetProviders providers
) : IAssetsDownloader
{
    public void EnsureAssetsAreBeingDownloaded()
    {
        // Four conditions must hold before a download starts: the template ends in a prize, the
        // chain names one, a provider knows that id, and the provider lacks its assets. The chains
        // come from all offers rather than the valid ones, because a chain with a missing prize is
        // not valid yet and would otherwise never get its model.
        foreach (var chain in availableOffers.GetAllOffers().OfType<IConsecutiveOffer>())
            if (
                chain.DoesTemplateHaveFinalPrize()
                && chain.GetPrizeIdentifier() is { } prize
                && providers.Get(prize) is { } provider
                && !provider.ArePrizeAssetsAvailable(prize)
            )
                provider.DownloadPrizeAssets(prize);
    }
}

/// <summary>The chains' turn when the map comes to rest, after which missing prizes start downloading.</summary>
public sealed class ConsecutiveOffersPlacementRunnable(
    ISpecialOfferPopupController popupController,
    IAssetsDownloader assetsDownloader,
    ConsecutiveOffersPrizeCompleter? prizeCompleter = null
) : IPlacementRunnableNoBreak
{
    /// <summary>
    /// The same name stands first in the runnable names of the builder's Kind; change both
    /// together.
    /// </summary>
    public string ID => "ConsecutiveOffers";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        // A prize given now is celebrated in this same turn, as the chain's view does after its last purchase.
        prizeCompleter?.Settle();
        // The turn waits here until the popup controller has finished, so downloads start only
        // after the player is done with the popups.
        yield return popupController.Run(placementViewMediator);
        assetsDownloader.EnsureAssetsAreBeingDownloaded();
    }
}

/// <summary>Builds the chains of offers ("consecutive-offer") with their own set of the shared offer objects.</summary>
public sealed partial class ConsecutiveOffersSystemBuilder(
    IProducts products,
    IFeatureManager featureManager,
    IConfigurationGetterFactory configurationGetterFactory,
    IPlacementRunnableRegistry placementSystemPlacementRunnableRegistry,
    IRewardInformationProvider rewardInformationProvider,
    IRewardAnimator rewardAnimator,
    IShop shop,
    SpecialOffersInitializationData initializationData,
    IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
    IConsecutiveOffersSupportedTemplatesProvider consecutiveOffersSupportedTemplatesProvider,
    IConsecutiveOffersCustomTemplatesProvider? consecutiveOffersCustomTemplatesProvider,
    IUserSettings userSettings,
    ICompletedPurchases completedPurchases,
    IAnalytics analytics,
    ISupportedGameItemsRegistry supportedGameItemsRegistry,
    IMainLevels mainLevels,
    IViewPresenter viewPresenter,
    IUserSettingsGetterFactory userSettingsGetterFactory
) : SystemBuilder<ConsecutiveOffersSystem>
{
    /// <summary>The chains' row among the offer families; their buttons stand before the popup offers'.</summary>
    public static readonly OfferFamilyKind Kind = new(
        ConsecutiveOffersHandler.FEATURE_TYPE,
        ["ConsecutiveOffers", "ExpiredConsecutiveOffers", "ConsecutiveOffersActivation"],
        Console: "ConsecutiveOffers.",
        Buttons: true,
        ButtonsFirst: true
    );

    /// <summary>Kept for the builder's shape; the shop hands out completed purchases.</summary>
    public ICompletedPurchases CompletedPurchases => completedPurchases;

    public SpecialOffersInitializationData InitializationData => initializationData;

    public override ConsecutiveOffersSystem Build()
    {
        // BuildRow leaves the runnables unregistered, so a caller uses either Build or BuildRow
        // with its own registration. Each call builds a new set of objects and subscribes another
        // completer to the settings.
        var row = BuildRow();
        row.Register(placementSystemPlacementRunnableRegistry);
        // The cast holds because BuildRow puts a ConsecutiveOffersSystem into the row.
        return (ConsecutiveOffersSystem)row.System;
    }

    /// <summary>Builds the family and gives its row, whose runnables and command the boot registers.</summary>
    public OfferFamilyRow BuildRow()
    {
        // One handler of the persisted state serves both the prize data and the controllers below,
        // so that what one of them writes is seen by the other.
        var state = new PersistableStateHandler(
            userSettingsGetterFactory.GetUserSettings<PersistableState>(),
            userSettings
        );
        var consecutiveConfig = configurationGetterFactory.GetConfiguration<ConsecutiveOffersConfig>();
        var prizes = new PrizeAssetDataFactory(consecutiveOffersPrizeAssetProviders, state, consecutiveConfig);
        var urls = new FeatureInstanceUrlRetriever(consecutiveConfig, consecutiveOffersPrizeAssetProviders);
        var offersConfig = configurationGetterFactory.GetConfiguration<SpecialOffersConfig>();
        var handler = new ConsecutiveOffersHandler(offersConfig, urls);

        var assets = new AssetModel();
        // Templates go to the validator, the factory and the controllers alike, so a chain is
        // checked against the same templates it is shown with. A game without custom templates
        // gets the null provider instead of a null check at each use.
        var templates = new ConsecutiveOffersTemplates(
            assets,
            consecutiveOffersSupportedTemplatesProvider,
            consecutiveOffersCustomTemplatesProvider ?? new NullConsecutiveOffersCustomTemplatesProvider()
        );
        var formatter = new ValidationResultsFormatter();
        var validator = new ConsecutiveOfferValidator(
            consecutiveOffersPrizeAssetProviders,
            templates,
            formatter,
            new OfferValidator(rewardInformationProvider, products)
        );
        // The id must be the same for the factory and the recorder: the recorder writes it into a
        // chain as its claim, and the completer later compares that claim with the chain's
        // DeviceId to decide whether this device gives the prize.
        var device = ActivityAndroid.uniqueGlobalDeviceIdentifier();
        var factory = new ConsecutiveOfferFactory(featureManager, handler, templates, validator, prizes, device);

        // The parts common to the offer families come from one call, and the objects it returns
        // are reused below. IsPrizeOwedHere is passed as a method, so it is asked when needed and
        // not while building.
        var (coolDown, reporter, activation, available, deferred, selector) = OfferFamily.Register(
            featureManager,
            handler,
            factory,
            offersConfig,
            analytics,
            shop,
            mainLevels,
            supportedGameItemsRegistry,
            factory.IsPrizeOwedHere
        );

        // The recorder supports no item itself but is registered to see the items of a purchase,
        // where it finds the prize and the chain's marker together.
        supportedGameItemsRegistry.RegisterSupportedGameItems(
            new ConsecutiveOffersPrizeBoughtRecorder(featureManager, handler, device)
        );
        // Analytics and the controllers hold the same decorator instance; with two instances, what
        // the controllers set on theirs would not reach the events.
        var decorator = new SpecialOfferBasicEventDecorator();
        analytics.RegisterDecorator(decorator);
        var controllers = new ConsecutiveOfferControllerFactory(
            assets,
            coolDown,
            reporter,
            rewardInformationProvider,
            rewardAnimator,
            shop,
            activation,
            userSettings,
            new PriceFormatter(products),
            templates,
            viewPresenter,
            prizes,
            decorator,
            state
        );
        // The popup takes its turn from the shared initialization data, joining under the chains'
        // feature type with a way to peek at the next offer and the chains' own cool-down.
        var popup = new SpecialOfferPopupController(
            selector,
            controllers,
            activation,
            deferred,
            initializationData.Turns.Join(handler.FeatureType, selector.PeekOffer, coolDown)
        );
        var downloader = new AssetsDownloader(available, consecutiveOffersPrizeAssetProviders);
        // Both service callbacks are lambdas, so the accepted copy is read anew at each question
        // and a claim accepted since the last one is noticed. The save runs as a separate fiber,
        // because Settle is an ordinary method and cannot wait for two synchronisations.
        var completer = new ConsecutiveOffersPrizeCompleter(
            available,
            supportedGameItemsRegistry,
            userSettings,
            instance => ClaimAtService(userSettings, instance),
            () => FiberCtrl.Pool.Run(ConsecutiveOffersPrizeCompleter.SendSave(userSettings))
        );
        // Closes the loop of a claim. Settle writes this device's id and sends the save; once a
        // synchronisation ends and the accepted copy names this device, the next Settle gives the
        // prize. The completer remembers the ids it has sent, so the synchronisations it causes do
        // not make it send the same claim again.
        userSettings.SettingsSynced += completer.Settle;
        // The command handler has only static members, so a later build replaces what an earlier
        // one injected.
        DebugCommandHandler.InjectDependencies(
            consecutiveOffersPrizeAssetProviders,
            available,
            activation,
            userSettings
        );
        var result = new ConsecutiveOffersSystemResult(available, controllers, popup);
        // The names given to these runnables are the ones listed in Kind, in the same order. The
        // activation runnable also gets the downloader, so that starting an offer can fetch
        // missing prizes without waiting for the next popup turn.
        return new(
            Kind,
            new ConsecutiveOffersSystem(result, controllers),
            available,
            activation,
            [
                new ConsecutiveOffersPlacementRunnable(popup, downloader, completer),
                new ExpiredOffersPlacementRunnable("ExpiredConsecutiveOffers", activation, featureManager, handler),
                new OfferStartPlacementRunnable(
                    "ConsecutiveOffersActivation",
                    selector,
                    activation,
                    downloader.EnsureAssetsAreBeingDownloaded
                ),
            ],
            result
        );
    }
}

public sealed partial class ConsecutiveOffersSystemBuilder
{
    /// <summary>
    /// The device that the service's last accepted copy of the settings names as the one that gives the prize of the
    /// chain: empty while it names none, null without a copy at the service, where no other device can claim it. The
    /// copy is read as the feature manager's state, as a save is read.
    /// </summary>
    public static string? ClaimAtService(IUserSettings userSettings, string featureInstanceId)
    {
        // Settings that keep no cloud copy and a cache that is still empty are treated alike:
        // null, on which the completer gives the prize without waiting for the service.
        if (userSettings is not ICloudDataCache cache || cache.Get() is not { } accepted)
            return null;
        // The accepted copy is parsed into a state of its own, apart from the running feature
        // manager's, whose claim may be newer than what the service accepted.
        var state = userSettings.GetSettingsFromRawData<FeatureManagerPersistableState>(
            accepted.PublicSettings,
            accepted.PrivateSettings
        );
        // A break anywhere on the way, such as no data for this feature type, no instance with
        // this id or custom data of another type, ends in an empty string and not in null. The
        // difference matters: with a copy that lacks chain A the answer is empty, so the completer
        // sends its claim and waits; with no copy at all it is null and the prize is given at
        // once.
        return
            state
                ?.FeatureTypeDatas.GetValueOrDefault(ConsecutiveOffersHandler.FEATURE_TYPE)
                ?.ActivatedFeatureInstanceDatas.Find(instance => instance.Id == featureInstanceId)
                ?.GetCustomInstanceData()
                is ConsecutiveOffersInstanceCustomData held
            ? held.PrizeClaim
            : "";
    }
}

/// <summary>The chains' developer console commands.</summary>
public sealed class DebugCommandHandler : BaseCommandHandler
{
    /// <summary>
    /// These stay null until InjectDependencies has run; the commands then find no chains and save
    /// nothing instead of throwing.
    /// </summary>
    private static IConsecutiveOffersPrizeAssetProviders? providers;
    private static IAvailableSpecialOffers? availableOffers;
    private static IOfferActivation? offerActivation;
    private static IUserSettings? settings;

    public static void InjectDependencies(
        IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
        IAvailableSpecialOffers offers,
        IOfferActivation activation,
        IUserSettings userSettings
    ) =>
        (providers, availableOffers, offerActivation, settings) = (
            consecutiveOffersPrizeAssetProviders,
            offers,
            activation,
            userSettings
        );

    /// <summary>
    /// Includes chains that are not valid, which PrintInfo needs in order to tell why.
    /// </summary>
    private static IEnumerable<IConsecutiveOffer> All =>
        availableOffers?.GetAllOffers().OfType<IConsecutiveOffer>() ?? [];

    /// <summary>
    /// The commands that give tiers are limited to these, so they leave chains that are invalid or
    /// have not started untouched.
    /// </summary>
    private static IEnumerable<IConsecutiveOffer> ValidActivated =>
        availableOffers?.GetValidOffers().OfType<IConsecutiveOffer>().Where(offer => offer.IsActivated()) ?? [];

    [CommandHandler(
        Name = "ConsecutiveOffers.PrintInfo",
        Description = "Logs every chain, its prize and why it is not valid."
    )]
    public static void PrintInfo()
    {
        // Tells an empty list from one whose chains were all invalid, as those are logged and
        // skipped further down.
        var any = false;
        foreach (var offer in All)
        {
            any = true;
            if (!offer.IsValid())
            {
                Log(
                    string.Format(
                        "Offer={0} is not valid. Reason = {1}",
                        offer.FeatureInstanceId,
                        offer.GetValidationInfo()
                    )
                );
                continue;
            }
            Log("Offer is valid");
            var prize = offer.GetPrizeIdentifier() ?? "";
            Log(
                string.Format(
                    "offerId={0} prizeIdentifier={1} animationName={2}",
                    offer.FeatureInstanceId,
                    prize,
                    providers?.Get(prize)?.GetPrizeAnimationName(prize)
                )
            );
            // A chain without a prize, or whose prize has no asset, is finished after its id line.
            if (offer.GetPrizeAssetData()?.GetPrizeAsset() is not { } asset)
                continue;
            // State A is logged right after the load is requested and may still show the template
            // as missing; state B follows whenever the asset reports a change.
            asset.Load();
            asset.AssetChanged += () => Log("PrintInfoAboutPrizeAsset B " + StateOf(asset));
            Log("PrintInfoAboutPrizeAsset A " + StateOf(asset));
        }
        if (!any)
            Log("No offers exist");
    }

    /// <summary>
    /// An asset that is not loaded, or is not a scene object, is reported by its source's guid so
    /// that it can be looked up.
    /// </summary>
    private static string StateOf(CorvaneModules.GameCore.StreamingAssets.StreamingAsset asset) =>
        asset.Asset is SceneObject template ? template.Name : $"the template {asset.Source.Guid} is missing";

    /// <summary>Ends every chain; the family's row names the command.</summary>
    public static void DeactivateAllOffers()
    {
        // Does nothing before the dependencies are injected, as both the offers and the activation
        // are needed.
        if (availableOffers is not null && offerActivation is not null)
            OfferFamilyRow.DeactivateAll(availableOffers, offerActivation);
    }

    [CommandHandler(
        Name = "ConsecutiveOffers.GiveProgress",
        Description = "Gives the first open tier of each running chain that is bought in order."
    )]
    public static void GiveProgress()
    {
        // Gives at most one tier per chain and call, so a chain with three open steps left needs
        // three calls. A chain without an active tier is passed over.
        foreach (var offer in ValidActivated.Where(offer => !offer.AreAllOffersActiveFromStart()))
            if (offer.GetFirstActiveOffer() is { } tier)
                offer.GiveOffer(tier);
        // Saved once after the loop, so that the tiers given to all chains go into one write.
        settings?.SaveLocalSettings();
    }

    [CommandHandler(
        Name = "ConsecutiveOffers.GiveOfferAtIndex",
        Description = "Gives a tier of each running chain whose tiers are all open."
    )]
    public static void GiveOfferAtIndex(int index)
    {
        // The opposite filter to GiveProgress: each running chain is reached by just one of the
        // two commands. The same index is used for every chain found.
        foreach (var offer in ValidActivated.Where(offer => offer.AreAllOffersActiveFromStart()))
            offer.GiveOfferAtIndex(index);
        settings?.SaveLocalSettings();
    }
}
