using Corvane.GameCore.ButtonArea;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.Tournaments;

/// <summary>Puts a league's badge on the level start view while the player is in its competition, so that the level
/// is seen to count; a tap opens the board, or the end once the time is up. A level for a teammate shows none.</summary>
/// <typeparam name="TBadge">The league's badge on the start view.</typeparam>
public abstract class LeagueLevelStartBadgeControllerBase<TBadge>(
    IButtonAreaModel buttonAreaModel,
    TBadge template,
    ITournamentFeatureActivation<TournamentFeatureMetaData, TournamentFeatureInstanceCustomData> activation,
    ITournamentContextChecker contextChecker
) : LevelStartBadgeController(buttonAreaModel, template)
    where TBadge : ButtonAreaButton
{
    private readonly Fiber fiber = new();

    /// <summary>Dresses a badge that is shown.</summary>
    protected abstract void Show(TBadge badge);

    /// <summary>The board of the running instance.</summary>
    protected abstract IEnumerator RunMapView();

    /// <summary>The end of an instance whose time is up.</summary>
    protected abstract IEnumerator RunTournamentEnd();

    /// <summary>Decided as the start view builds its buttons: a join meanwhile shows it at the next start.</summary>
    protected sealed override void OnCreated(ButtonAreaButton button)
    {
        var show =
            activation.HasActiveFeature() && activation.HasJoinedTournament() && !contextChecker.IsBlockedByContext();
        button.SceneObject.SetActive(show);
        if (show && button is TBadge badge)
            Show(badge);
    }

    protected sealed override void OnClicked()
    {
        if (!fiber.IsTerminated || !activation.HasActiveFeature())
            return;
        fiber.Start(activation.TournamentShouldEnd ? RunTournamentEnd() : RunMapView());
    }
}
