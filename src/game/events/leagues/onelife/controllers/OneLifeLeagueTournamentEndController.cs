using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
/// <remarks>A run still pending at the end is lost: the service takes no more runs.</remarks>
public sealed class OneLifeLeagueTournamentEndController(
    LeagueParts parts,
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueControllerFactory controllerFactory,
    IViewPresenter viewPresenter
)
    : LeagueTournamentEndController(
        parts,
        controllerFactory,
        viewPresenter,
        ParticipationTag,
        NotFoundTag,
        progression.LosePendingProgress
    )
{
    public const string ParticipationTag = "OneLifeLeagueParticipation";
    public const string NotFoundTag = "OneLifeLeagueTournamentNotFound";
}
