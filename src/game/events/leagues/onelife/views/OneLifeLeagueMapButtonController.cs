using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
/// <remarks>Once in, the button shows the committed run's rank.</remarks>
public sealed class OneLifeLeagueMapButtonController(
    IButtonAreaModel buttonAreaModel,
    IViewPresenter viewPresenter,
    IAssetModel assets,
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueControllerFactory controllerFactory,
    ButtonAreaCategory category,
    ITournamentLeagueTiers tiers,
    IOneLifeLeagueShownProgressInfo shownProgress
)
    : LeagueMapButtonControllerBase<OneLifeLeagueMapButton>(
        buttonAreaModel,
        viewPresenter,
        activation,
        progression,
        controllerFactory,
        category,
        "OneLifeLeagueButtonTemplates",
        assets.GetOneLifeLeagueMapButton
    )
{
    protected override void Refresh(OneLifeLeagueMapButton button) =>
        button.Show(tiers.CurrentTier, QualifyingGoal, shownProgress.LastShownCommittedLeaderboardRank);
}
