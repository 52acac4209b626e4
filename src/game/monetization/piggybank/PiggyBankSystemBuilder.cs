/*
 * Wires up the piggy bank and registers its parts with the game's systems. Build makes one state
 * handler, one activation and one bank, then hands these same objects to the purchaser, the
 * claimer, the controllers and the registrations, so that they work on a single vault. The order
 * follows the dependencies: downloader, configuration and state come first, then the bank, then
 * what buys from or empties it, and last the analytics, item support and deferred purchases. The
 * result exposes the bank and the claimer to other modules.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>The vault, and the claimer that opens it, for the user support and the view limit test.</summary>
public sealed record PiggyBankSystem(IPiggyBank piggyBank, IPiggyBankContentClaimer contentClaimer) : ISystem;

/// <summary>
/// Builds the piggy bank and hooks it into the aftermath, the map's buttons, the placements, the purchase
/// pipeline and the deferred purchases. It has no feature instances: the configuration alone switches it on.
/// </summary>
public sealed class PiggyBankSystemBuilder(
    IAftermathRunner aftermathRunner,
    IConfigurationGetterFactory configurationGetterFactory,
    IUserSettingsGetterFactory userSettingsGetterFactory,
    IMainLevelsManager mainLevels,
    IButtonAreaModel buttonAreaModel,
    IUserSettings userSettings,
    IFlowStack flowStack,
    IViewPresenter viewPresenter,
    IInventoryManager inventory,
    IVisualInventory visualInventory,
    IShop shop,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IProducts products,
    IAnalytics analytics,
    ISupportedGameItemsRegistry supportedGameItemsRegistry,
    IAssetsDownloaderFactory assetsDownloaderFactory,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    IDeferredPurchaseNotifier deferredPurchaseNotifier,
    IRewardFlowFactory rewardFlowFactory,
    IFeatureManager featureManager,
    IPurchaseSettlement? purchaseSettlement = null,
    IPersistedPendingIapPurchases? pendingPurchases = null
) : SystemBuilder<PiggyBankSystem>
{
    /// <summary>
    /// Names the bundle whose downloader Build passes around.
    /// </summary>
    public const string AssetBundleId = "PiggyBankAssets";
    /// <summary>
    /// Domain and key together locate the signed local record of seen placements; changing either
    /// leaves what players already have stored unread.
    /// </summary>
    public const string PlacementStorageDomain = "PiggyBank";
    public const string PlacementStorageKey = "PlacementSeenInfo";

    /// <summary>
    /// Meant to run once per builder: every call makes a new bank and registers its banner,
    /// runnable, supported items and purchase observer again.
    /// </summary>
    public override PiggyBankSystem Build()
    {
        // One downloader is shared by the asset models, the activation, the controllers and the
        // download starter, so they all refer to the same download of the bundle.
        var downloader = assetsDownloaderFactory.CreateAssetsDownloader(new AssetIdentifier(AssetBundleId));
        var assetModelFactory = new AssetModelFactory(downloader, ViewAssetLinkerFactory.Build());
        var config = configurationGetterFactory.GetConfiguration<PiggyBankConfig>();
        // The single owner of the saved state within this graph; activation, bank, purchaser,
        // claimer and analytics all get this instance, and a second one would split what they read
        // and write.
        var state = new PersistableStateHandler(
            userSettingsGetterFactory.GetUserSettings<PiggyBankPersistableState>(),
            userSettings
        );
        // Made before the bank, which takes it as an argument. It combines configuration, level
        // progress, saved state and the downloader.
        var activation = new PiggyBankActivation(config, mainLevels, state, downloader);
        var bank = new PiggyBank(activation, state, config, new PiggyBankVaultIdGenerator());
        // Gives the aftermath a banner controller that works from the same activation and bank, so
        // it reads the vault that the map button uses.
        aftermathRunner.RegisterAftermathCompletedFeatureVisuals(
            new PiggyBankAftermathCompletedBannerController(activation, bank, config, assetModelFactory)
        );
        // Buying and claiming are separate objects over the same bank and state. The deferred
        // purchase observer below needs both, since such a purchase can complete outside the
        // popup.
        var purchaser = new PiggyBankPurchaser(shop, products, config, bank, state);
        var claimer = new PiggyBankContentClaimer(bank, inventory, state);
        // Wraps the visual inventory for the controllers, while the claimer above works on the
        // inventory itself.
        var transactions = new VisualInventoryDeltaValuesTransactionFactory(visualInventory);
        // Collects what the views need in one place; the map button and the placements below both
        // get their controllers from it.
        var controllerFactory = new PiggyBankControllerFactory(
            bank,
            assetModelFactory,
            activation,
            buttonAreaModel,
            ButtonAreaCategory.Features,
            purchaser,
            claimer,
            rewardFlowFactory,
            transactions,
            downloader,
            userSettings,
            viewPresenter
        );
        // It keeps itself alive through its registrations.
        controllerFactory.CreatePiggyBankMapButtonController(viewPresenter);
        // Keeps the record of seen placements in local storage, apart from the bank's own state,
        // which lives in the user settings.
        var persister = new PiggyBankPlacementSeenInfoPersister(
            featureManager,
            LocalStorageJSONObject.Signed<PiggyBankPlacementSeenData>(PlacementStorageDomain, PlacementStorageKey)
        );
        // The placements' configuration puts it at the map's idle moment, unskippable.
        placementRunnableRegistry.RegisterRunnable(
            new PiggyBankPlacements(bank, activation, controllerFactory, flowStack, featureManager, persister)
        );
        // Subscribed here, before any view controller, so a claim is logged before a view reacts to it.
        _ = new PiggyBankAnalytics(claimer, bank, purchaser, state, analytics);
        // Takes the same claimer that the popup uses, so item support and the views share one way
        // of opening the vault.
        supportedGameItemsRegistry.RegisterSupportedGameItems(new PiggyBankSupportedGameItems(claimer));
        // The settlement and the pending purchases are optional constructor arguments, so the
        // observer has to accept null for both.
        deferredPurchaseNotifier.Register(
            new PiggyBankDeferredPurchaseObserver(purchaser, bank, claimer, purchaseSettlement, pendingPurchases)
        );
        // The reference is discarded because nothing here calls the starter again; it is given the
        // application's life cycle events and the shared downloader.
        _ = new AssetsDownloadStarter(applicationLifeCycleEvents, downloader);
        // Returns the very instances registered above, so a popup limit set through the result
        // reaches the bank that the placements use.
        return new(bank, claimer);
    }
}
