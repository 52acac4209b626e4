using Corvane;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.AttemptsTournament;

/// <inheritdoc cref="IAttemptsTournamentMPControllerFactory"/>
/// <remarks>Every board shown through it moves the map view's timer.</remarks>
public sealed class AttemptsTournamentMPControllerFactory(
    IAttemptsTournamentAssets assetFactory,
    IAttemptsTournamentAssets assetFactoryMP,
    IAttemptsTournamentProgression progression,
    IAttemptsTournamentQualificationProgression qualificationProgression,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    IAttemptsTournamentRewards rewards,
    IRewardVisualizer rewardsVisualizer,
    IConfigGetter<AttemptsTournamentMPConfig> configGetter,
    IAttemptsTournamentMPShownProgressInfo shownProgressInfo,
    IInventoryDisplayHelper inventoryDisplayHelper,
    ITournamentLeagueTiers tiers,
    IAttemptsTournamentTextProvider textProvider,
    IAttemptsTournamentMapViewTimer mapViewTimer,
    IAttemptsTournamentResponseResolver attemptsTournamentResponseResolver,
    IAttemptsTournamentLeaderboardVisualizer leaderboardVisualizer,
    ILeaderboardControllerResponseResolver leaderboardControllerResponseResolver,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IAttemptsTournamentStarsHelper starsHelper,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IMainLevelsManager mainLevelsManager
) : IAttemptsTournamentMPControllerFactory
{
    public IAttemptsTournamentStartViewController CreateStartViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentStartViewController(viewMediator, assetFactory);

    public IAttemptsTournamentInfoViewController CreateInfoViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentInfoViewController(viewMediator, assetFactory, progression, activation, starsHelper);

    public IAttemptsTournamentMapViewController CreateMapViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentMPMapViewController(viewMediator, assetFactoryMP, this, tiers, textProvider, progression);

    public IAttemptsTournamentLeaderboardController CreateLeaderboardController() =>
        new AttemptsTournamentLeaderboardController(
            leaderboardUpdater,
            mapViewTimer,
            leaderboardVisualizer,
            leaderboardControllerResponseResolver
        );

    public IAttemptsTournamentEndController CreateEndController(IViewPresenter viewMediator) =>
        new AttemptsTournamentMPEndController(
            activation,
            viewMediator,
            this,
            leaderboardUpdater,
            configGetter,
            rewards,
            CreateRewardFlow()
        );

    public IAttemptsTournamentEndViewController CreateEndViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentEndViewController(
            viewMediator,
            assetFactory,
            this,
            leaderboardUpdater,
            CreateRewardFlow(),
            rewards,
            attemptsTournamentResponseResolver
        );

    public AttemptsTournamentReachedEndController CreateReachedEndViewController(IViewPresenter viewMediator) =>
        new(viewMediator, activation, configGetter, CreateRewardFlow(), assetFactoryMP);

    public AttemptsTournamentTierOutcomeController CreateTierOutcomeController(IViewPresenter viewMediator) =>
        new(tiers, leaderboardUpdater, viewMediator, assetFactoryMP, textProvider);

    /// <remarks>The configuration is read here: the view keeps the goal it opened with.</remarks>
    public IAttemptsTournamentQualificationViewController CreateQualificationViewController(
        IViewPresenter viewMediator
    ) =>
        new AttemptsTournamentQualificationViewController(
            configGetter.Get(),
            activation,
            qualificationProgression,
            shownProgressInfo,
            assetFactoryMP,
            viewMediator,
            inventoryDisplayHelper,
            mainLevelsManager,
            visualInventory,
            inventoryManager
        );

    private TournamentRewardFlow CreateRewardFlow() => new(rewards, rewardsVisualizer, inventoryTransactionFactory);
}
