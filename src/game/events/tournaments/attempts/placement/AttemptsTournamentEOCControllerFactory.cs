using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.AttemptsTournament;

/// <inheritdoc cref="IAttemptsTournamentControllerFactory"/>
/// <remarks>The end-of-content variant's: its map view plays the next level, and its boards move no timer.</remarks>
public sealed class AttemptsTournamentEOCControllerFactory(
    IAttemptsTournamentAssets assetFactory,
    IAttemptsTournamentEOCLevelPlayer levelPlayer,
    IAttemptsTournamentProgression progression,
    IAttemptsTournamentEOCActivation activation,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    IAttemptsTournamentRewards rewards,
    IRewardVisualizer rewardsRunner,
    IConfigGetter<AttemptsTournamentConfig> configGetter,
    IAttemptsTournamentResponseResolver attemptsTournamentResponseResolver,
    IAttemptsTournamentLeaderboardVisualizer leaderboardVisualizer,
    ILeaderboardControllerResponseResolver leaderboardControllerResponseResolver,
    IAttemptsTournamentStarsHelper starsHelper,
    IInventoryTransactionFactory inventoryTransactionFactory
) : IAttemptsTournamentControllerFactory
{
    public IAttemptsTournamentStartViewController CreateStartViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentStartViewController(viewMediator, assetFactory);

    public IAttemptsTournamentInfoViewController CreateInfoViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentInfoViewController(viewMediator, assetFactory, progression, activation, starsHelper);

    public IAttemptsTournamentMapViewController CreateMapViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentEOCMapViewController(viewMediator, assetFactory, levelPlayer, this, progression);

    public IAttemptsTournamentLeaderboardController CreateLeaderboardController() =>
        new AttemptsTournamentLeaderboardController(
            leaderboardUpdater,
            leaderboardVisualizer,
            leaderboardControllerResponseResolver
        );

    public IAttemptsTournamentEndController CreateEndController(IViewPresenter viewMediator) =>
        new AttemptsTournamentEOCEndController(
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

    private TournamentRewardFlow CreateRewardFlow() => new(rewards, rewardsRunner, inventoryTransactionFactory);
}
