using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed class CollectionLeagueTournamentEndController(
    IConfigGetter<CollectionLeagueConfig> config,
    ICollectionLeagueActivation activation,
    ICollectionLeagueProgression progression,
    ICollectionLeagueControllerFactory controllerFactory,
    IViewPresenter viewPresenter,
    ICollectionLeagueLeaderboardUpdater updater,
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
        NotFoundTag
    )
{
    public const string ParticipationTag = "CollectionLeagueParticipation";
    public const string NotFoundTag = "CollectionLeagueTournamentNotFound";
}
