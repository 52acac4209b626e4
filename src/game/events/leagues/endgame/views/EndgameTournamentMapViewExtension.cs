using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.EndgameTournament;

/// <summary>The play button, off screen until the standings are in, slides in from the right; the frame's cross
/// hides while the standings move.</summary>
public sealed class EndgameTournamentMapViewExtension : Component, EndgameTournamentMapView.IExtension
{
    /// <summary>Carries the play button.</summary>
    [Authored, Required]
    private Transform rightAnchor = null!;

    [Authored, Required]
    private Transform rightAnchorOnscreen = null!;

    [Authored, Required]
    private Transform rightAnchorOffscreen = null!;

    [Authored]
    private Curve? animationCurve = null;

    [Authored]
    private float animationTime = 0.4f;

    [Authored]
    private DialogFrame? dialogFrame = null;

    [Authored]
    private SceneObject? closeButton = null;

    protected override void OnCreate()
    {
        base.OnCreate();
        rightAnchor.SceneObject.SetActive(false);
    }

    public IEnumerator ShowPlayButton()
    {
        rightAnchor.SceneObject.SetActive(true);
        yield return FiberAnimation.MoveTransform(
            rightAnchor,
            rightAnchorOffscreen.Position,
            rightAnchorOnscreen.Position,
            animationCurve,
            animationTime
        );
    }

    public void SetCloseButtonVisible(bool visible)
    {
        dialogFrame?.HasCloseButton = visible;
        closeButton?.SetActive(visible);
    }
}
