using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Makes the league's screens' controllers, a new one for each opening: the shared league screens, and the
/// level complete view with its board.</summary>
public interface IOneLifeLeagueControllerFactory : ILeagueControllerFactory
{
    OneLifeLeagueMapViewController BuildMapViewController(IViewPresenter viewPresenter);

    IOneLifeLeagueLevelCompleteController BuildLevelCompleteController(IViewPresenter viewPresenter);

    OneLifeLeagueLeaderboardController BuildLeaderboardController(bool tournamentEnded);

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
    Func<IEnumerator> profileCreationTutorial
) : IOneLifeLeagueControllerFactory
{
    public IEnumerator RunMapView(IViewPresenter viewPresenter) => BuildMapViewController(viewPresenter).Run();

    public OneLifeLeagueMapViewController BuildMapViewController(IViewPresenter viewPresenter) =>
        new(viewPresenter, assets, parts, shownProgress, BuildLeaderboardController(false), progression);

    public ILeagueQualificationViewController BuildQualificationViewController(IViewPresenter viewPresenter) =>
        new OneLifeLeagueQualificationViewController(assets, viewPresenter, game, parts, shownProgress);

    public IFiberRunnable BuildTournamentEndController(IViewPresenter viewPresenter) =>
        new OneLifeLeagueTournamentEndController(parts, progression, this, viewPresenter);

    public ILeagueEndViewController BuildEndViewController(IViewPresenter viewPresenter) =>
        new OneLifeLeagueEndViewController(viewPresenter, assets, parts, BuildLeaderboardController(true));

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
            parts.Services.RewardFlow,
            profileCreationTutorial,
            BuildLeaderboardController(false)
        );

    public OneLifeLeagueLeaderboardController BuildLeaderboardController(bool tournamentEnded) =>
        new(
            updater,
            progression,
            shownProgress,
            parts.Services.Tiers,
            modifier,
            parts.Services.Users,
            assets,
            parts.Services.InventoryDisplay,
            game.UserImages,
            new InputBlocker(),
            tournamentEnded,
            activation.GetMetaData
        );

    public ILeagueTierOutcomeViewController BuildTierOutcomeViewController(IViewPresenter viewPresenter) =>
        new OneLifeLeagueTierOutcomeViewController(
            parts.Services.Tiers,
            updater,
            viewPresenter,
            assets,
            game.TextProvider
        );

    public IOneLifeLeagueQualificationInfoViewController BuildInfoViewController() =>
        new OneLifeLeagueQualificationInfoViewController(assets, activation, parts.Services.InfoViewModel);

    public LeagueTournamentInfoViewBase CreateTierListView() => assets.CreateOneLifeLeagueTournamentInfoView();

    public IEnumerator ShowQualificationInfo(IViewPresenter viewPresenter) =>
        assets.CreateOneLifeLeagueQualificationInfoView().Show(viewPresenter, activation.GetMetaData());
}
