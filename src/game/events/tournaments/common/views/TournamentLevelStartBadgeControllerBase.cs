using Corvane.GameCore.ButtonArea;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.Tournaments;

/// <summary>Puts a tournament's or a league's badge on the level start view while the level counts for it; a tap
/// opens the board, or the end once the time is up, one at a time.</summary>
/// <typeparam name="TBadge">The badge on the start view.</typeparam>
public abstract class TournamentLevelStartBadgeControllerBase<TBadge>(IButtonAreaModel buttonAreaModel, TBadge template)
    : LevelStartBadgeController(buttonAreaModel, template)
    where TBadge : ButtonAreaButton
{
    private readonly Fiber fiber = new();

    /// <summary>Whether a start view built now shows the badge.</summary>
    protected abstract bool Shown { get; }

    /// <summary>Whether a tap may open a view now.</summary>
    protected abstract bool CanOpen { get; }

    /// <summary>The instance's time is up: a tap opens its end.</summary>
    protected abstract bool TimeIsUp { get; }

    /// <summary>Dresses a badge that is shown.</summary>
    protected virtual void Show(TBadge badge) { }

    /// <summary>The board of the running instance.</summary>
    protected abstract IEnumerator RunMapView();

    /// <summary>The end of an instance whose time is up.</summary>
    protected abstract IEnumerator RunTournamentEnd();

    /// <summary>Decided as the start view builds its buttons.</summary>
    protected sealed override void OnCreated(ButtonAreaButton button)
    {
        var show = Shown;
        button.SceneObject.SetActive(show);
        if (show && button is TBadge badge)
            Show(badge);
    }

    protected sealed override void OnClicked()
    {
        if (!fiber.IsTerminated || !CanOpen)
            return;
        fiber.Start(TimeIsUp ? RunTournamentEnd() : RunMapView());
    }
}
