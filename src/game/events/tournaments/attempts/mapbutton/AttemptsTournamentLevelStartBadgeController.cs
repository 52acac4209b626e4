using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Puts the tournament's badge on the level start view once the player is in, so that the level is seen to
/// count; a tap opens the board, or the end once the time is up. A level the tournament does not count shows none.</summary>
public sealed class AttemptsTournamentLevelStartBadgeController(
    IButtonAreaModel buttonAreaModel,
    IAttemptsTournamentResourceAssetModel assets,
    IViewPresenter viewPresenter,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentContextChecker contextChecker,
    IAttemptsTournamentGraphicsChecker graphicsChecker,
    IAttemptsTournamentQualificationProgression qualificationProgression,
    IAttemptsTournamentMapViewHelper mapViewHelper,
    IAttemptsTournamentEndViewHelper endViewHelper
) : LevelStartBadgeController(buttonAreaModel, assets.GetAttemptsTournamentLevelStartBadge())
{
    private readonly Fiber fiber = new();

    /// <summary>Decided as the start view builds its buttons.</summary>
    protected override void OnCreated(ButtonAreaButton badge) =>
        badge.SceneObject.SetActive(
            qualificationProgression.HasClaimedQualificationReward() && !contextChecker.IsBlockedByCurrentContext()
        );

    protected override void OnClicked()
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
