using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>Slides a part of a view in from beyond an edge of the screen, with a squash, and out again.</summary>
public class ViewAnimatorSlideIn : ViewAnimatorEntrance
{
    private const float Clearance = 100;
    private static readonly Vector3 Squashed = new(1.2f, 0.85f, 1);

    [Authored]
    public ScreenSide mode;

    private bool isAway;

    /// <summary>
    /// Where the part is while away, which it leaves on its entrance and goes to on its exit, moved with the screen's
    /// edge when the window changes its shape.
    /// </summary>
    private Vector3 destination;

    // The latest slide wins: a popup that opens with its view sends the part out while its entrance still plays, and
    // the entrance must then neither move it nor count it as back, or a resize before the popup closes takes the
    // away place for its resting one and the part never returns.
    private int slides;

    public override IEnumerator AnimateIn()
    {
        var slide = ++slides;
        destination = GetDestination(mode);
        AnimatingTransform.LocalPosition = destination;
        isAway = true;
        if (!CanEnter)
            yield break;
        yield return WaitAndCascadeButtons();
        if (curve == null || slide != slides)
            yield break;
        yield return Slide(slide, curve.In, curve.InScale, t => Vector3.Lerp(destination, orgLocalPos, t));
        if (slide == slides)
            isAway = false;
    }

    public override IEnumerator AnimateOut()
    {
        var slide = ++slides;
        destination = GetDestination(mode);
        if (curve == null)
            yield break;
        isAway = true;
        yield return Slide(slide, curve.Out, curve.OutScale, t => Vector3.Lerp(orgLocalPos, destination, t));
    }

    /// <summary>A whole screen away from where the part is now.</summary>
    public Vector3 GetDestination(ScreenSide side)
    {
        var visible = UICamera.mainCamera is { } camera
            ? (camera.ViewportToWorld(new Vector3(1, 1, 0)) - camera.ViewportToWorld(Vector3.Zero)).XY()
            : Vector2.Zero;
        return AnimatingTransform.LocalPosition + new Vector3(side.Direction() * (visible + new Vector2(Clearance)), 0);
    }

    // Layout moves the part to its new resting place, so it must find the part at the old one. Both are found by name:
    // the view layer sends them (ViewMessages) to every component of a view.
#pragma warning disable IDE0051
    private void ViewWillResize()
    {
        if (isAway)
            AnimatingTransform.LocalPosition = orgLocalPos;
    }

    private void ViewDidResize()
    {
        orgLocalPos = AnimatingTransform.LocalPosition;
        if (!isAway)
            return;
        destination = GetDestination(mode);
        AnimatingTransform.LocalPosition = destination;
    }
#pragma warning restore IDE0051

    private IEnumerator Slide(int slide, Curve? progress, Curve? squash, Func<float, Vector3> positionAt) =>
        FiberHelper.RunParallel(
            Follow(
                progress,
                t =>
                {
                    if (slide == slides)
                        AnimatingTransform.LocalPosition = positionAt(t);
                }
            ),
            Follow(
                squash,
                t =>
                {
                    if (slide == slides)
                        AnimatingTransform.LocalScale = Vector3.Lerp(Vector3.One, Squashed, t);
                }
            )
        );
}
