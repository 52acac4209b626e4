/*
 * Builds the main-progression tournament's controllers, new on each call. The base class makes the
 * start, rules and end views from the general asset factory; the views made here take theirs from
 * the main-progression one. Services the base exposes are read through its properties, so those
 * constructor parameters are not stored a second time. The reached-end, tier and qualification
 * controllers exist only in this variant, and its placement runnable asks for them as each becomes
 * due.
 */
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
    IAttemptsTournamentAssetBundleModelFactory assetFactory,
    IAttemptsTournamentMPAssetBundleModelFactory assetFactoryMP,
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
    IMainLevelsManager mainLevelsManager,
    AttemptsTournamentTierMove tierMove
)
    : AttemptsTournamentControllerFactoryBase<IAttemptsTournamentActivation>(
        assetFactory,
        progression,
        activation,
        leaderboardUpdater,
        rewards,
        rewardsVisualizer,
        attemptsTournamentResponseResolver,
        starsHelper,
        inventoryTransactionFactory
    ),
        IAttemptsTournamentMPControllerFactory
{
    // The map gets the tiers and the text provider where the end-of-content one gets a level
    // player.
    public override IAttemptsTournamentMapViewController CreateMapViewController(IViewPresenter viewMediator) =>
        new AttemptsTournamentMPMapViewController(viewMediator, assetFactoryMP, this, tiers, textProvider, Progression);

    // The timer argument picks the longer constructor. The placement runnable asks a timer of this
    // type, through TimeToShowLeaderboard, whether the board is due, so leaving it out would
    // affect when the board opens by itself.
    public override IAttemptsTournamentLeaderboardController CreateLeaderboardController() =>
        new AttemptsTournamentLeaderboardController(
            LeaderboardUpdater,
            mapViewTimer,
            leaderboardVisualizer,
            leaderboardControllerResponseResolver
        );

    // EndParts asks for a getter of the base configuration. The getter passed here fits only
    // because IConfigGetter is covariant and AttemptsTournamentMPConfig converts to
    // AttemptsTournamentConfig.
    public override IAttemptsTournamentEndController CreateEndController(IViewPresenter viewMediator) =>
        new AttemptsTournamentMPEndController(viewMediator, this, EndParts(configGetter));

    // Takes the getter, not a configuration read now, and a reward flow of its own. The runnable
    // uses it when all main levels are completed and the instance's reward is not yet claimed.
    public AttemptsTournamentReachedEndController CreateReachedEndViewController(IViewPresenter viewMediator) =>
        new(viewMediator, Activation, configGetter, CreateRewardFlow(), assetFactoryMP);

    // The controller is new each time, but tierMove is the one instance this factory holds, so all
    // of them work on the same move.
    public AttemptsTournamentTierOutcomeController CreateTierOutcomeController(IViewPresenter viewMediator) =>
        new(tierMove, viewMediator, assetFactoryMP, textProvider);

    /// <remarks>The configuration is read here: the view keeps the goal it opened with.</remarks>
    public IAttemptsTournamentQualificationViewController CreateQualificationViewController(
        IViewPresenter viewMediator
    ) =>
        new AttemptsTournamentQualificationViewController(
            configGetter.Get(),
            Activation,
            qualificationProgression,
            shownProgressInfo,
            assetFactoryMP,
            viewMediator,
            inventoryDisplayHelper,
            mainLevelsManager,
            visualInventory,
            inventoryManager
        );
}
