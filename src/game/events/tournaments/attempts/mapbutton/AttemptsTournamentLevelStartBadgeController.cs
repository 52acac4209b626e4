using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Puts the tournament's badge on the level start view once the player is in, so that the level is seen to
/// count; a tap opens the board, or the end once the time is up. A level the tournament does not count shows none.</summary>
public sealed class AttemptsTournamentLevelStartBadgeController
{
    private readonly IViewPresenter viewPresenter;
    private readonly IAttemptsTournamentActivation activation;
    private readonly IAttemptsTournamentContextChecker contextChecker;
    private readonly IAttemptsTournamentGraphicsChecker graphicsChecker;
    private readonly IAttemptsTournamentQualificationProgression qualificationProgression;
    private readonly IAttemptsTournamentMapViewHelper mapViewHelper;
    private readonly IAttemptsTournamentEndViewHelper endViewHelper;
    private readonly Fiber fiber = new();

    public AttemptsTournamentLevelStartBadgeController(
        IButtonAreaModel buttonAreaModel,
        IAttemptsTournamentResourceAssetModel assets,
        IViewPresenter viewPresenter,
        IAttemptsTournamentActivation activation,
        IAttemptsTournamentContextChecker contextChecker,
        IAttemptsTournamentGraphicsChecker graphicsChecker,
        IAttemptsTournamentQualificationProgression qualificationProgression,
        IAttemptsTournamentMapViewHelper mapViewHelper,
        IAttemptsTournamentEndViewHelper endViewHelper
    )
    {
        (this.viewPresenter, this.activation, this.contextChecker, this.graphicsChecker) = (
            viewPresenter,
            activation,
            contextChecker,
            graphicsChecker
        );
        (this.qualificationProgression, this.mapViewHelper, this.endViewHelper) = (
            qualificationProgression,
            mapViewHelper,
            endViewHelper
        );
        buttonAreaModel.RegisterButton(
            ButtonAreaCategory.LevelStartFeatures,
            assets.GetAttemptsTournamentLevelStartBadge(),
            OnCreated,
            null,
            OnClicked
        );
    }

    /// <summary>Decided as the start view builds its buttons.</summary>
    private void OnCreated(ButtonAreaButton button) =>
        button.SceneObject.SetActive(
            qualificationProgression.HasClaimedQualificationReward() && !contextChecker.IsBlockedByCurrentContext()
        );

    private void OnClicked()
    {
        if (!fiber.IsTerminated || !graphicsChecker.ShouldShowGraphics)
            return;
        fiber.Start(
            activation.TournamentShouldEnd
                ? endViewHelper.RunEndViewFlow(viewPresenter)
                : mapViewHelper.RunMapViewFlow()
        );
    }
}
