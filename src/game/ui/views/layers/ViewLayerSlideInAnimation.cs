/*
 * Moves the view between a point off to one side and orgLocalPos; both directions run through
 * Slide, with the ends swapped for closing.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>Slides a whole view in from one side, and out to it again.</summary>
[Authored]
public sealed class ViewLayerSlideInAnimation : UIViewLayerAnimation
{
    private const float Distance = 1000;

    public Curve? curveIn;

    public Curve? curveOut;

    public ScreenSide mode;

    public Vector3 orgLocalPos;

    /// <summary>
    /// An absolute local position, not an offset from orgLocalPos, so a nonzero orgLocalPos can
    /// change the distance travelled.
    /// </summary>
    public static Vector3 GetDestination(ScreenSide side) => new(side.Direction() * Distance, 0);

    public override IEnumerator AnimateIn(IUIView view) => Slide(view, GetDestination(mode), orgLocalPos, curveIn);

    public override IEnumerator AnimateOut(IUIView view) => Slide(view, orgLocalPos, GetDestination(mode), curveOut);

    private static IEnumerator Slide(IUIView view, Vector3 from, Vector3 to, Curve? curve) =>
        FiberAnimation.Animate(0, curve, t => view.Transform.LocalPosition = Vector3.Lerp(from, to, t));
}
