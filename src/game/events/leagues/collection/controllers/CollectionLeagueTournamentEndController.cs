using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed class CollectionLeagueTournamentEndController(
    LeagueParts parts,
    ICollectionLeagueControllerFactory controllerFactory,
    IViewPresenter viewPresenter
) : LeagueTournamentEndController(parts, controllerFactory, viewPresenter, ParticipationTag, NotFoundTag)
{
    public const string ParticipationTag = "CollectionLeagueParticipation";
    public const string NotFoundTag = "CollectionLeagueTournamentNotFound";
}
