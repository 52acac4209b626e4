/*
 * Builds the tournament's controllers and its play flow out of the injected services, so that
 * callers supply only the view presenter their screen is to be shown with. The factory passes
 * itself to the controllers that build further ones: the level complete and end controllers, for
 * instance, ask it for the leaderboard controller that fills their view. What must outlast a
 * single screen lives in the injected services, such as the progression, the activation and the
 * last shown rank, which all the built objects share.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.EndgameTournament;

/// <summary>Makes the tournament's screens' controllers and its play flow, a new one for each use.</summary>
public interface IEndgameTournamentControllerFactory
{
    IEndgameTournamentMapViewController BuildMapViewController(IViewPresenter viewPresenter);

    IEndgameTournamentLevelCompleteController BuildLevelCompleteController(IViewPresenter viewPresenter);

    IFlow BuildPlayFlow(IViewPresenter viewPresenter);

    /// <summary>
    /// Takes no presenter, because the controller shows no view of its own: it fills the displays
    /// of a view that its caller has already put up.
    /// </summary>
    IEndgameTournamentLeaderboardController BuildLeaderboardController();

    IEndgameTournamentInfoViewController BuildInfoViewController(IViewPresenter viewPresenter);

    /// <summary>
    /// Keep the returned controller until its Run has ended: StandingsAreFinal and Released get
    /// their values only along the way.
    /// </summary>
    IEndgameTournamentEndViewController BuildEndViewController(IViewPresenter viewPresenter);
}

/// <inheritdoc cref="IEndgameTournamentControllerFactory"/>
public sealed class EndgameTournamentControllerFactory(
    IEndgameTournamentProgression progression,
    IEndgameTournamentActivation activation,
    IPlayFlowFactory corePlayFlowFactory,
    IEndgameTournamentLevelGoalController levelGoalController,
    IAssetModel assets,
    IEndgameTournamentLeaderboardUpdater leaderboardUpdater,
    IInventoryDisplayHelper inventoryDisplayHelper,
    ILeaderboardUserFactory leaderboardUserFactory,
    IUserImagesUpdater userImagesUpdater,
    IEndgameTournamentShownProgressInfo shownProgressInfo,
    IEndgameTournamentAnalytics analytics,
    IEndgameTournamentTextProvider textProvider,
    IEndgameTournamentLeaderboardModifier leaderboardModifier,
    IConfigGetter<EndgameTournamentConfig> configGetter,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IRewardFlowFactory rewardFlowFactory
) : IEndgameTournamentControllerFactory
{
    public IEndgameTournamentMapViewController BuildMapViewController(IViewPresenter viewPresenter) =>
        new EndgameTournamentMapViewController(activation, progression, assets, viewPresenter, this);

    public IEndgameTournamentLevelCompleteController BuildLevelCompleteController(IViewPresenter viewPresenter) =>
        new EndgameTournamentLevelCompleteController(
            progression,
            activation,
            assets,
            viewPresenter,
            this,
            leaderboardUserFactory,
            userImagesUpdater,
            analytics,
            configGetter
        );

    /// <summary>
    /// The aftermath factory recognises a tournament level by this concrete type in the play flow
    /// context, so a wrapper or another type there would lose the banner on the won board.
    /// </summary>
    public IFlow BuildPlayFlow(IViewPresenter viewPresenter) =>
        new EndgameTournamentPlayFlow(
            corePlayFlowFactory,
            progression,
            levelGoalController,
            this,
            analytics,
            textProvider,
            viewPresenter
        );

    /// <summary>
    /// Each new controller takes up where the last one stopped through shownProgressInfo: if the
    /// previous board left the pending row at rank 5, this one first inserts it at 5 and then moves
    /// it to its present rank.
    /// </summary>
    public IEndgameTournamentLeaderboardController BuildLeaderboardController() =>
        new EndgameTournamentLeaderboardController(
            progression,
            activation,
            assets,
            leaderboardUpdater,
            inventoryDisplayHelper,
            userImagesUpdater,
            shownProgressInfo,
            leaderboardModifier,
            textProvider
        );

    public IEndgameTournamentInfoViewController BuildInfoViewController(IViewPresenter viewPresenter) =>
        new EndgameTournamentInfoViewController(assets, viewPresenter, activation, progression);

    /// <summary>
    /// The controller and the reward flow get the same progression, which the controller asks for
    /// the rank's rewards, and whether they were claimed, before it runs the flow.
    /// </summary>
    public IEndgameTournamentEndViewController BuildEndViewController(IViewPresenter viewPresenter) =>
        new EndgameTournamentEndViewController(
            activation,
            progression,
            assets,
            viewPresenter,
            this,
            analytics,
            new TournamentRewardFlow(progression, new RewardVisualizer(rewardFlowFactory), inventoryTransactionFactory)
        );
}
