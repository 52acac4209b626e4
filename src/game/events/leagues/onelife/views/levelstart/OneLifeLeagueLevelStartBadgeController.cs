using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Puts the league's badge on the level start view while the player is in its competition, so that the level
/// is seen to count; a tap opens the board, or the end once the time is up. A level for a teammate shows none.</summary>
public sealed class OneLifeLeagueLevelStartBadgeController
{
    private readonly IViewPresenter viewPresenter;
    private readonly IOneLifeLeagueActivation activation;
    private readonly IOneLifeLeagueContextChecker contextChecker;
    private readonly IOneLifeLeagueControllerFactory controllerFactory;
    private readonly ITournamentLeagueTiers tiers;
    private readonly Fiber fiber = new();

    public OneLifeLeagueLevelStartBadgeController(
        IButtonAreaModel buttonAreaModel,
        IAssetModel assets,
        IViewPresenter viewPresenter,
        IOneLifeLeagueActivation activation,
        IOneLifeLeagueContextChecker contextChecker,
        IOneLifeLeagueControllerFactory controllerFactory,
        ITournamentLeagueTiers tiers
    )
    {
        this.tiers = tiers;
        (this.viewPresenter, this.activation, this.contextChecker, this.controllerFactory) = (
            viewPresenter,
            activation,
            contextChecker,
            controllerFactory
        );
        buttonAreaModel.RegisterButton(
            ButtonAreaCategory.LevelStartFeatures,
            assets.GetOneLifeLeagueLevelStartBadge(),
            OnCreated,
            null,
            OnClicked
        );
    }

    /// <summary>Decided as the start view builds its buttons: a join meanwhile shows it at the next start.</summary>
    private void OnCreated(ButtonAreaButton button)
    {
        var show =
            activation.HasActiveFeature() && activation.HasJoinedTournament() && !contextChecker.IsBlockedByContext();
        button.SceneObject.SetActive(show);
        if (show && button is OneLifeLeagueLevelStartBadge badge)
            badge.ShowTier(tiers.CurrentTier);
    }

    private void OnClicked()
    {
        if (!fiber.IsTerminated || !activation.HasActiveFeature())
            return;
        if (activation.TournamentShouldEnd)
            fiber.Start(controllerFactory.BuildTournamentEndController(viewPresenter));
        else
            fiber.Start(controllerFactory.BuildMapViewController(viewPresenter).Run());
    }
}
