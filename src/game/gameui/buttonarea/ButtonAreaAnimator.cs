using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.ViewStackAnimation;

namespace Corvane.GameCore.ButtonArea;

/// <summary>Slides a strip of buttons off the screen while another view covers it.</summary>
public class ButtonAreaAnimator : UIViewAnimator, IViewAnimateAtStackChange
{
    private const float Seconds = 0.15f;

    [Authored]
    public Transform InvisiblePosition = null!;

    [Authored]
    public bool SetPositionOnAwake;

    private Vector3 startPosition;
    private Vector3 invisiblePosition;
    private bool positionSet;
    private bool isAway;

    // The latest slide wins: the garden hides its buttons for a story task on a routine of its own, which may start
    // while the views below a closing popup are still coming back.
    private int slides;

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
        var slide = ++slides;
        yield return Move(slide, back: true);
        if (slide == slides)
            isAway = false;
    }

    public override IEnumerator AnimateOut()
    {
        SetPositions();
        isAway = true;
        yield return Move(++slides, back: false);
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

    // Both places read at every step: a window that changes its shape during the slide moves them.
    private IEnumerator Move(int slide, bool back) =>
        FiberAnimation.Animate(
            Seconds,
            t =>
            {
                if (slide == slides)
                    Transform.LocalPosition = back
                        ? Vector3.Lerp(invisiblePosition, startPosition, t)
                        : Vector3.Lerp(startPosition, invisiblePosition, t);
            }
        );
}
