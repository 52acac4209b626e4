using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
/// <remarks>Once in, the button shows the committed run's rank.</remarks>
public sealed class OneLifeLeagueMapButtonController(
    LeagueBootServices game,
    IAssetModel assets,
    LeagueParts parts,
    IOneLifeLeagueControllerFactory controllerFactory,
    IOneLifeLeagueShownProgressInfo shownProgress
)
    : LeagueMapButtonControllerBase<OneLifeLeagueMapButton>(
        game,
        parts,
        controllerFactory,
        "OneLifeLeagueButtonTemplates",
        assets.GetOneLifeLeagueMapButton
    )
{
    protected override void Refresh(OneLifeLeagueMapButton button) =>
        button.UpdateVisuals(Tiers.CurrentTier, QualifyingGoal, shownProgress.LastShownCommittedLeaderboardRank);
}
