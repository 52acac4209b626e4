using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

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
)
    : TournamentLevelStartBadgeControllerBase<ButtonAreaButton>(
        buttonAreaModel,
        assets.GetAttemptsTournamentLevelStartBadge()
    )
{
    protected override bool Shown =>
        qualificationProgression.HasClaimedQualificationReward() && !contextChecker.IsBlockedByCurrentContext();

    protected override bool CanOpen => graphicsChecker.ShouldShowGraphics;

    protected override bool TimeIsUp => activation.TournamentShouldEnd;

    protected override IEnumerator RunMapView() => mapViewHelper.RunMapViewFlow();

    protected override IEnumerator RunTournamentEnd() => endViewHelper.RunEndViewFlow(viewPresenter);
}
