using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.ViewStackAnimation;

namespace Corvane.GameCore.ButtonArea;

/// <summary>Slides a strip of buttons off the screen while another view covers it.</summary>
public class ButtonAreaAnimator : UIViewAnimator, IViewAnimateAtStackChange
{
    private const float Seconds = 0.15f;

    [Required]
    public Transform InvisiblePosition = null!;

    public bool SetPositionOnAwake;

    private Vector3 startPosition;
    private Vector3 invisiblePosition;
    private bool positionSet;
    private bool isAway;

    /// <summary>Takes both places once, in the space of the strip's parent.</summary>
    /// <remarks>
    /// Not in the world: a strip inside another that slides would otherwise keep a place taken while that one was away.
    /// </remarks>
    public void SetPositions()
    {
        if (positionSet)
            return;
        startPosition = Transform.LocalPosition;
        invisiblePosition =
            Transform.Parent?.InverseTransformPoint(InvisiblePosition.Position) ?? InvisiblePosition.Position;
        positionSet = true;
    }

    public override IEnumerator AnimateIn()
    {
        SetPositions();
        yield return Move(invisiblePosition, startPosition);
        isAway = false;
    }

    public override IEnumerator AnimateOut()
    {
        SetPositions();
        isAway = true;
        yield return Move(startPosition, invisiblePosition);
    }

    protected override void OnCreate()
    {
        if (SetPositionOnAwake)
            SetPositions();
    }

    // The positions are kept from one slide to the next, but a window that changes its shape moves the strip's
    // resting place: layout must find the strip at the old one, and the new one is taken from where layout puts it.
    // Both found by name: the view layer sends them (ViewMessages) to every component of a view.
#pragma warning disable IDE0051
    private void ViewWillResize()
    {
        if (positionSet && isAway)
            Transform.LocalPosition = startPosition;
    }

    private void ViewDidResize()
    {
        if (!positionSet)
            return;
        positionSet = false;
        SetPositions();
        if (isAway)
            Transform.LocalPosition = invisiblePosition;
    }
#pragma warning restore IDE0051

    private IEnumerator Move(Vector3 from, Vector3 to) =>
        FiberAnimation.Animate(Seconds, t => Transform.LocalPosition = Vector3.Lerp(from, to, t));
}
