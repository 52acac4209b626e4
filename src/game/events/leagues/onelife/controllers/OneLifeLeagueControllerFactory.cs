/*
 * Wires the league's screens from one set of shared services, so that callers need only a
 * presenter or a flag. The controllers that open further screens receive this factory itself and
 * build those through it. Progression, shown progress and the leaderboard updater are the same
 * instances in every controller made here, which is how one screen's changes reach the next.
 * Reward flows and leaderboard controllers are made anew for each build.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ProfileViews;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Makes the league's screens' controllers, a new one for each opening: the shared league screens, and the
/// level complete view with its board.</summary>
public interface IOneLifeLeagueControllerFactory : ILeagueControllerFactory
{
    OneLifeLeagueMapViewController BuildMapViewController(IViewPresenter viewPresenter);

    IOneLifeLeagueLevelCompleteController BuildLevelCompleteController(IViewPresenter viewPresenter);

    /// <param name="isEndOfTournament">For the final standings: no pending run, and a committed 0 stays.</param>
    IOneLifeLeagueLeaderboardController BuildLeaderboardController(bool isEndOfTournament);

    IOneLifeLeagueQualificationInfoViewController BuildInfoViewController();
}

/// <inheritdoc cref="IOneLifeLeagueControllerFactory"/>
public sealed class OneLifeLeagueControllerFactory(
    IAssetModel assets,
    IConfigGetter<OneLifeLeagueConfig> config,
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueShownProgressInfo shownProgress,
    LeagueParts parts,
    LeagueBootServices game,
    IOneLifeLeagueLeaderboardUpdater updater,
    IOneLifeLeagueLeaderboardModifier modifier,
    IOneLifeLeagueAnalytics analytics,
    IOneLifeLeagueCommandHandlerHelper commandHandlerHelper,
    IProfileCreationTutorialRunner profileViewTutorialRunner
) : IOneLifeLeagueControllerFactory
{
    /// <summary>
    /// The controller is made at the call, before the returned routine is first stepped.
    /// </summary>
    public IEnumerator RunMapView(IViewPresenter viewPresenter) => BuildMapViewController(viewPresenter).Run();

    public OneLifeLeagueMapViewController BuildMapViewController(IViewPresenter viewPresenter) =>
        new(viewPresenter, assets, parts, this, activation, game.TextProvider, profileViewTutorialRunner);

    /// <summary>
    /// Only the asset model is passed beside the bundle of presenter, services, parts and shown
    /// progress that the first argument makes.
    /// </summary>
    public ILeagueQualificationViewController BuildQualificationViewController(IViewPresenter viewPresenter) =>
        new OneLifeLeagueQualificationViewController(new(viewPresenter, game, parts, shownProgress), assets);

    public IFiberRunnable BuildTournamentEndController(IViewPresenter viewPresenter) =>
        new OneLifeLeagueTournamentEndController(parts, progression, this, viewPresenter);

    /// <summary>
    /// The with expressions copy the parts and their services, so the fresh reward flow reaches
    /// this end view alone. Setting it on the shared parts would hand the same flow to the other
    /// controllers too.
    /// </summary>
    public ILeagueEndViewController BuildEndViewController(IViewPresenter viewPresenter) =>
        new OneLifeLeagueEndViewController(
            viewPresenter,
            assets,
            parts with
            {
                Services = parts.Services with { RewardFlow = CreateTournamentRewardFlow() },
            },
            this,
            profileViewTutorialRunner
        );

    /// <summary>A reward flow of its own over the league's progression, for one screen.</summary>
    public ITournamentRewardFlow CreateTournamentRewardFlow() => parts.Services.CreateRewardFlow();

    /// <summary>
    /// The board is built with false, so that it places the pending run's row beside the committed
    /// standings. The tutorial goes in as a delegate and starts only when the controller calls it,
    /// which it doesn't do for a win that needs no view.
    /// </summary>
    public IOneLifeLeagueLevelCompleteController BuildLevelCompleteController(IViewPresenter viewPresenter) =>
        new OneLifeLeagueLevelCompleteController(
            viewPresenter,
            assets,
            activation,
            progression,
            config,
            game.MainLevels,
            game.TextProvider,
            updater,
            analytics,
            shownProgress,
            parts.Services.Users,
            CreateTournamentRewardFlow(),
            profileViewTutorialRunner.Run,
            BuildLeaderboardController(false),
            game.UserImages
        );

    /// <summary>
    /// A new controller for each call, because it keeps the standings it showed and its own input
    /// blocker for one opening. What must outlast the opening, such as the ranks seen last, lives
    /// in the shared shownProgress, where the level complete controller also clears the pending
    /// rank after a submit.
    /// </summary>
    public IOneLifeLeagueLeaderboardController BuildLeaderboardController(bool isEndOfTournament) =>
        new OneLifeLeagueLeaderboardController(
            progression,
            parts.Services.GroupGoals,
            activation,
            parts.Services.Tiers,
            assets,
            updater,
            parts.Services.InventoryDisplay,
            parts.Services.Users,
            game.UserImages,
            shownProgress,
            game.TextProvider,
            modifier,
            isEndOfTournament,
            new RewardVisualizer(game.RewardFlowFactory),
            parts.Services.Transactions,
            parts.Services.LeaderboardTooltips,
            parts.Services.GroupGoalsTooltips,
            commandHandlerHelper
        );

    public ILeagueTierOutcomeViewController BuildTierOutcomeViewController(IViewPresenter viewPresenter) =>
        new OneLifeLeagueTierOutcomeViewController(parts.TierMove, updater, viewPresenter, assets, game.TextProvider);

    public IOneLifeLeagueQualificationInfoViewController BuildInfoViewController() =>
        new OneLifeLeagueQualificationInfoViewController(assets, activation, parts.Services.InfoViewModel);

    public LeagueTournamentInfoViewBase CreateTierListView() => assets.CreateOneLifeLeagueTournamentInfoView();

    /// <summary>
    /// Shows a view directly, without a controller. The view is created and the metadata read at
    /// the call, not when the routine is stepped.
    /// </summary>
    public IEnumerator ShowQualificationInfo(IViewPresenter viewPresenter) =>
        assets.CreateOneLifeLeagueQualificationInfoView().Show(viewPresenter, activation.GetMetaData());
}
