using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.CollectionLeague;

/// <summary>Makes the league's screens' controllers, a new one for each opening: the shared league screens, the board
/// with fresh or held standings.</summary>
public interface ICollectionLeagueControllerFactory : ILeagueControllerFactory
{
    CollectionLeagueMapViewController BuildMapViewController(IViewPresenter viewPresenter, LeaderboardUpdateMode mode);

    ICollectionLeagueQualificationInfoViewController BuildQualificationInfoViewController();
}

/// <inheritdoc cref="ICollectionLeagueControllerFactory"/>
public sealed class CollectionLeagueControllerFactory(
    IAssetModel assets,
    IConfigGetter<CollectionLeagueConfig> config,
    ICollectionLeagueActivation activation,
    ICollectionLeagueProgression progression,
    ICollectionLeagueShownProgressInfo shownProgress,
    LeagueServices services,
    TournamentTextProvider texts,
    ICollectionLeagueLeaderboardUpdater updater,
    ICollectionLeagueAnalytics analytics,
    IUserImagesUpdater userImages,
    IMainLevelsManager mainLevels,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager
) : ICollectionLeagueControllerFactory
{
    public ICollectionLeagueQualificationInfoViewController BuildQualificationInfoViewController() =>
        new CollectionLeagueQualificationInfoViewController(assets, activation, services.InfoViewModel);

    public IEnumerator RunMapView(IViewPresenter viewPresenter) =>
        BuildMapViewController(viewPresenter, LeaderboardUpdateMode.SyncState).Run();

    public CollectionLeagueMapViewController BuildMapViewController(
        IViewPresenter viewPresenter,
        LeaderboardUpdateMode mode
    ) =>
        new(
            viewPresenter,
            assets,
            activation,
            services,
            texts,
            updater,
            shownProgress,
            BuildLeaderboardController(),
            mode == LeaderboardUpdateMode.ShowCachedState
                ? new CollectionLeagueLeaderboardShowCachedState()
                : new CollectionLeagueLeaderboardSyncState()
        );

    public ILeagueQualificationViewController BuildQualificationViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueQualificationViewController(
            assets,
            viewPresenter,
            progression,
            activation,
            visualInventory,
            services.InventoryDisplay,
            mainLevels,
            texts,
            shownProgress,
            analytics,
            inventoryManager
        );

    public IFiberRunnable BuildTournamentEndController(IViewPresenter viewPresenter) =>
        new CollectionLeagueTournamentEndController(
            config,
            activation,
            progression,
            this,
            viewPresenter,
            updater,
            services
        );

    public ILeagueEndViewController BuildEndViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueEndViewController(
            viewPresenter,
            assets,
            activation,
            progression,
            services,
            texts,
            updater,
            analytics,
            BuildLeaderboardController()
        );

    public ILeagueTierOutcomeViewController BuildTierOutcomeViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueTierOutcomeViewController(services.Tiers, updater, viewPresenter, assets, texts);

    private CollectionLeagueLeaderboardController BuildLeaderboardController() =>
        new(
            updater,
            progression,
            shownProgress,
            services.Tiers,
            assets,
            services.InventoryDisplay,
            userImages,
            new InputBlocker(),
            activation.GetMetaData
        );
}
