using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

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
    ICollectionLeagueActivation activation,
    ICollectionLeagueProgression progression,
    ICollectionLeagueShownProgressInfo shownProgress,
    LeagueParts parts,
    LeagueBootServices game,
    ICollectionLeagueLeaderboardUpdater updater,
    ICollectionLeagueAnalytics analytics
) : ICollectionLeagueControllerFactory
{
    public ICollectionLeagueQualificationInfoViewController BuildQualificationInfoViewController() =>
        new CollectionLeagueQualificationInfoViewController(assets, activation, parts.Services.InfoViewModel);

    public IEnumerator RunMapView(IViewPresenter viewPresenter) =>
        BuildMapViewController(viewPresenter, LeaderboardUpdateMode.SyncState).Run();

    public CollectionLeagueMapViewController BuildMapViewController(
        IViewPresenter viewPresenter,
        LeaderboardUpdateMode mode
    ) =>
        new(
            viewPresenter,
            assets,
            parts,
            shownProgress,
            BuildLeaderboardController(),
            mode == LeaderboardUpdateMode.ShowCachedState
                ? new CollectionLeagueLeaderboardShowCachedState()
                : new CollectionLeagueLeaderboardSyncState()
        );

    public ILeagueQualificationViewController BuildQualificationViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueQualificationViewController(assets, viewPresenter, game, parts, shownProgress, analytics);

    public IFiberRunnable BuildTournamentEndController(IViewPresenter viewPresenter) =>
        new CollectionLeagueTournamentEndController(parts, this, viewPresenter);

    public ILeagueEndViewController BuildEndViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueEndViewController(viewPresenter, assets, parts, BuildLeaderboardController());

    public ILeagueTierOutcomeViewController BuildTierOutcomeViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueTierOutcomeViewController(
            parts.Services.Tiers,
            updater,
            viewPresenter,
            assets,
            game.TextProvider
        );

    private CollectionLeagueLeaderboardController BuildLeaderboardController() =>
        new(
            updater,
            progression,
            shownProgress,
            parts.Services.Tiers,
            assets,
            parts.Services.InventoryDisplay,
            game.UserImages,
            new InputBlocker(),
            activation.GetMetaData
        );

    public LeagueTournamentInfoViewBase CreateTierListView() => assets.CreateCollectionLeagueTournamentInfoView();

    public IEnumerator ShowQualificationInfo(IViewPresenter viewPresenter) =>
        assets.CreateCollectionLeagueQualificationInfoView().Show(viewPresenter, activation.GetMetaData());
}
