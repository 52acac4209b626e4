using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.EndgameTournament;

/// <summary>The play button, off screen until the standings are in, slides in from the right; the frame's cross
/// hides while the standings move.</summary>
[Authored]
public sealed class EndgameTournamentMapViewExtension : Component, EndgameTournamentMapView.IExtension
{
    /// <summary>Carries the play button.</summary>
    private Transform rightAnchor = null!;

    private Transform rightAnchorOnscreen = null!;

    private Transform rightAnchorOffscreen = null!;

    private Curve? animationCurve = null;

    private float animationTime = 0.4f;

    private DialogFrame? dialogFrame = null;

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
