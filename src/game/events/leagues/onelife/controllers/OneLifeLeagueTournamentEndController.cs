using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
/// <remarks>A run still pending at the end is lost: the service takes no more runs.</remarks>
public sealed class OneLifeLeagueTournamentEndController(
    IConfigGetter<OneLifeLeagueConfig> config,
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueControllerFactory controllerFactory,
    IViewPresenter viewPresenter,
    IOneLifeLeagueLeaderboardUpdater updater,
    LeagueServices services
)
    : LeagueTournamentEndController(
        config,
        activation,
        progression,
        controllerFactory,
        viewPresenter,
        updater,
        services,
        ParticipationTag,
        NotFoundTag,
        progression.LosePendingProgress
    )
{
    public const string ParticipationTag = "OneLifeLeagueParticipation";
    public const string NotFoundTag = "OneLifeLeagueTournamentNotFound";
}
