/*
 * Runs the shared end of a league tournament with the participation and not-found tags of the
 * given kind, or those of the collection league when no kind is given; everything else is left to
 * the base class.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed class CollectionLeagueTournamentEndController(
    LeagueParts parts,
    ICollectionLeagueControllerFactory controllerFactory,
    IViewPresenter viewPresenter,
    CollectionLeagueKind? kind = null
)
    : LeagueTournamentEndController(
        parts,
        controllerFactory,
        viewPresenter,
        (kind ?? CollectionLeagueKind.Collection).ParticipationTag,
        (kind ?? CollectionLeagueKind.Collection).NotFoundTag
    )
{
    public const string ParticipationTag = "CollectionLeagueParticipation";
    public const string NotFoundTag = "CollectionLeagueTournamentNotFound";
}
