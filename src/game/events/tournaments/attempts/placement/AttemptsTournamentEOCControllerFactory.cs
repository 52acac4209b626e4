/*
 * Builds the controllers the end-of-content tournament shows. The base class receives the shared
 * services and makes the start, rules and end views, while the three overrides supply the map, the
 * board and the end of an instance. Nothing is cached, so each call returns a new controller over
 * the same injected services.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.AttemptsTournament;

/// <inheritdoc cref="IAttemptsTournamentControllerFactory"/>
/// <remarks>The end-of-content variant's: its map view plays the next level, and its boards move no timer.</remarks>
public sealed class AttemptsTournamentEOCControllerFactory(
    IAttemptsTournamentAssetBundleModelFactory assetFactory,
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
)
    : AttemptsTournamentControllerFactoryBase<IAttemptsTournamentEOCActivation>(
        assetFactory,
        progression,
        activation,
        leaderboardUpdater,
        rewards,
        rewardsRunner,
        attemptsTournamentResponseResolver,
        starsHelper,
        inventoryTransactionFactory
    )
{
    /// <summary>
    /// Passes this factory along, so the map controller can have further controllers made from the
    /// same services.
    /// </summary>
    public override IAttemptsTournamentMapViewController CreateMapViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentEOCMapViewController(viewMediator, AssetFactory, levelPlayer, this, Progression);

    /// <summary>
    /// Uses the constructor without a map view timer, so showing this board leaves no timer to
    /// restart.
    /// </summary>
    public override IAttemptsTournamentLeaderboardController CreateLeaderboardController() =>
        new AttemptsTournamentLeaderboardController(
            LeaderboardUpdater,
            leaderboardVisualizer,
            leaderboardControllerResponseResolver
        );

    /// <summary>
    /// EndParts makes a new reward flow on each call, so two end controllers share none.
    /// </summary>
    public override IAttemptsTournamentEndController CreateEndController(IViewPresenter viewMediator) =>
        new AttemptsTournamentEOCEndController(viewMediator, this, EndParts(configGetter));
}
