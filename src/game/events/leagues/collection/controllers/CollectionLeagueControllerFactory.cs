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
    ITournamentLeagueTiers tiers,
    ITournamentGroupGoalProgression groupGoals,
    TournamentTextProvider texts,
    ICollectionLeagueLeaderboardUpdater updater,
    ICollectionLeagueAnalytics analytics,
    IInventoryDisplayHelper inventory,
    IUserImagesUpdater userImages,
    ITournamentRewardFlow rewardFlow,
    IMainLevelsManager mainLevels,
    ITournamentGroupGoalsTooltipListener groupGoalsTooltipListener,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    ITournamentInfoViewModel infoViewModel
) : ICollectionLeagueControllerFactory
{
    public ICollectionLeagueQualificationInfoViewController BuildQualificationInfoViewController() =>
        new CollectionLeagueQualificationInfoViewController(assets, activation, infoViewModel);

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
            tiers,
            texts,
            updater,
            groupGoals,
            shownProgress,
            rewardFlow,
            BuildLeaderboardController(),
            groupGoalsTooltipListener,
            inventory,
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
            inventory,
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
            tiers,
            rewardFlow
        );

    public ILeagueEndViewController BuildEndViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueEndViewController(
            viewPresenter,
            assets,
            activation,
            progression,
            tiers,
            texts,
            updater,
            analytics,
            groupGoals,
            rewardFlow,
            BuildLeaderboardController(),
            groupGoalsTooltipListener,
            inventory
        );

    public ILeagueTierOutcomeViewController BuildTierOutcomeViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueTierOutcomeViewController(tiers, updater, viewPresenter, assets, texts);

    private CollectionLeagueLeaderboardController BuildLeaderboardController() =>
        new(
            updater,
            progression,
            shownProgress,
            tiers,
            assets,
            inventory,
            userImages,
            new InputBlocker(),
            activation.GetMetaData
        );
}
