/*
 * Makes the controllers and views of one league's screens from the pieces that the builder wired
 * together. Every Build method returns a new controller, while the activation, updater, shown
 * progress and parts behind them are shared, so state lives there and not in the factory. The map
 * view, the tournament's end and the end screen receive the factory itself and can open further
 * screens through it; the end screen, for one, asks it for a board with fresh standings. Reward
 * tags come from Kind, which must be set in the initializer when the league is not the collection
 * league.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ProfileViews;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Makes the league's screens' controllers, a new one for each opening: the shared league screens, the board
/// with fresh or held standings.</summary>
public interface ICollectionLeagueControllerFactory : ILeagueControllerFactory
{
    /// <summary>
    /// The caller chooses the mode in which the map view treats its standings; RunMapView is the
    /// shortcut that fixes it to SyncState.
    /// </summary>
    CollectionLeagueMapViewController BuildMapViewController(
        IViewPresenter viewPresenter,
        LeaderboardUpdateMode leaderboardUpdateMode
    );

    /// <summary>For a board that asks the service for the standings as it opens.</summary>
    ICollectionLeagueLeaderboardController BuildSyncStateLeaderboardController();

    /// <summary>For a board that opens by itself on the standings already held, sending nothing.</summary>
    ICollectionLeagueLeaderboardController BuildShowCachedStateLeaderboardController();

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
    ICollectionLeagueAnalytics analytics,
    IProfileCreationTutorialRunner profileViewTutorialRunner
) : ICollectionLeagueControllerFactory
{
    /// <summary>The league whose screens it makes: their rewards' tags are its own.</summary>
    public CollectionLeagueKind Kind { get; init; } = CollectionLeagueKind.Collection;

    /// <summary>
    /// The info view model is the shared one from the services, the same that the builder gives to
    /// the lifecycle controller.
    /// </summary>
    public ICollectionLeagueQualificationInfoViewController BuildQualificationInfoViewController() =>
        new CollectionLeagueQualificationInfoViewController(assets, activation, parts.Services.InfoViewModel);

    /// <summary>
    /// Not an iterator itself: the controller is built as soon as this is called, even if the
    /// returned routine is run later.
    /// </summary>
    public IEnumerator RunMapView(IViewPresenter viewPresenter) =>
        BuildMapViewController(viewPresenter, LeaderboardUpdateMode.SyncState).Run();

    public CollectionLeagueMapViewController BuildMapViewController(
        IViewPresenter viewPresenter,
        LeaderboardUpdateMode leaderboardUpdateMode
    ) =>
        new(
            viewPresenter,
            assets,
            parts,
            this,
            leaderboardUpdateMode,
            activation,
            game.TextProvider,
            profileViewTutorialRunner
        );

    /// <summary>
    /// Differs from the cached variant only in the state preparer; everything else comes from
    /// BuildLeaderboardController, so a change there reaches both boards.
    /// </summary>
    public ICollectionLeagueLeaderboardController BuildSyncStateLeaderboardController() =>
        BuildLeaderboardController(new CollectionLeagueLeaderboardSyncState());

    public ICollectionLeagueLeaderboardController BuildShowCachedStateLeaderboardController() =>
        BuildLeaderboardController(new CollectionLeagueLeaderboardShowCachedState());

    /// <summary>A reward flow of its own over the league's progression, for one screen.</summary>
    public ITournamentRewardFlow CreateTournamentRewardFlow() => parts.Services.CreateRewardFlow();

    /// <summary>
    /// The first argument bundles the presenter with the shared services, and its type is taken
    /// from the constructor's parameter.
    /// </summary>
    public ILeagueQualificationViewController BuildQualificationViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueQualificationViewController(
            new(viewPresenter, game, parts, shownProgress),
            assets,
            analytics
        );

    /// <summary>
    /// Receives the kind as a whole and this factory, through which it can build the screens it
    /// needs.
    /// </summary>
    public IFiberRunnable BuildTournamentEndController(IViewPresenter viewPresenter) =>
        new CollectionLeagueTournamentEndController(parts, this, viewPresenter, Kind);

    /// <summary>
    /// The end screen works on a copy of the parts whose services hold a reward flow of its own;
    /// the shared parts keep theirs, and all other members are the same objects. The board it later
    /// requests from this factory is built from the shared parts, not from the copy. For the
    /// collection league the tag is "CollectionLeague" + "Reward", so "CollectionLeagueReward".
    /// </summary>
    public ILeagueEndViewController BuildEndViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueEndViewController(
            viewPresenter,
            assets,
            parts with
            {
                Services = WithRewardFlow(),
            },
            this,
            profileViewTutorialRunner,
            Kind.RankRewardTag
        );

    public ILeagueTierOutcomeViewController BuildTierOutcomeViewController(IViewPresenter viewPresenter) =>
        new CollectionLeagueTierOutcomeViewController(
            parts.TierMove,
            updater,
            viewPresenter,
            assets,
            game.TextProvider
        );

    /// <summary>
    /// The one place where a board is put together. The reward visualizer is new for each board,
    /// while the updater, group goals, tiers and transactions are shared with the rest of the
    /// league. Group goal rewards are tagged by kind, "CollectionLeagueGroupGoal" for the
    /// collection league, apart from the rank's reward tag.
    /// </summary>
    private CollectionLeagueLeaderboardController BuildLeaderboardController(
        ICollectionLeagueLeaderboardViewStatePreparer viewStatePreparer
    ) =>
        new(
            viewStatePreparer,
            updater,
            progression,
            parts.Services.GroupGoals,
            parts.Services.Tiers,
            activation,
            assets,
            shownProgress,
            game.UserImages,
            game.TextProvider,
            parts.Services.InventoryDisplay,
            new RewardVisualizer(game.RewardFlowFactory),
            parts.Services.Transactions,
            parts.Services.LeaderboardTooltips,
            parts.Services.GroupGoalsTooltips,
            Kind.GroupGoalRewardTag
        );

    /// <summary>The league's services with a fresh reward flow, for a screen that gives the rank's reward.</summary>
    private LeagueServices WithRewardFlow() => parts.Services with { RewardFlow = CreateTournamentRewardFlow() };

    /// <summary>
    /// Returns a bare view without a controller, so showing it and filling it is left to the
    /// caller.
    /// </summary>
    public LeagueTournamentInfoViewBase CreateTierListView() => assets.CreateCollectionLeagueTournamentInfoView();

    /// <summary>
    /// Shows the view directly, without the controller of BuildQualificationInfoViewController. The
    /// view is created and the metadata read at the call, not when the returned routine first runs;
    /// the metadata can be null when no instance supplies it.
    /// </summary>
    public IEnumerator ShowQualificationInfo(IViewPresenter viewPresenter) =>
        assets.CreateCollectionLeagueQualificationInfoView().Show(viewPresenter, activation.GetMetaData());
}
