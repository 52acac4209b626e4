/*
 * Supplies the shared level start badge logic with this league's button template, activation and
 * context checker, and overrides what it shows and which flows it runs.
 */
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's badge on the level start view, under the player's tier.</summary>
public sealed class OneLifeLeagueLevelStartBadgeController(
    LeagueBootServices game,
    IAssetModel assets,
    IOneLifeLeagueActivation activation,
    LeagueParts parts,
    IOneLifeLeagueContextChecker contextChecker,
    IOneLifeLeagueControllerFactory controllerFactory
)
    : LeagueLevelStartBadgeControllerBase<OneLifeLeagueLevelStartBadge>(
        game.ButtonAreaModel,
        assets.GetOneLifeLeagueLevelStartBadge(),
        activation,
        contextChecker
    )
{
    /// <summary>
    /// The tier is read anew at each call, not kept from construction.
    /// </summary>
    protected override void Show(OneLifeLeagueLevelStartBadge badge) =>
        badge.ShowTier(parts.Services.Tiers.CurrentTier);

    protected override IEnumerator RunMapView() => controllerFactory.BuildMapViewController(game.ViewPresenter).Run();

    /// <summary>
    /// This controller is a fiber runnable, so it is wrapped to give the enumerator that the
    /// signature asks for.
    /// </summary>
    protected override IEnumerator RunTournamentEnd() =>
        Fiber.FiberRunnableToEnumerator(controllerFactory.BuildTournamentEndController(game.ViewPresenter));
}
