using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.PlayLevel.Consequences;

/// <summary>
/// A quit panel's way in, shared by the features that tell what quitting would cost: its frame grows from nothing while
/// its backdrop fades in to the alpha it was drawn with.
/// </summary>
[Authored]
public abstract class GrowingConsequencePanel : Component
{
    private UISprite overlay = null!;

    private Transform frameParent = null!;

    private Curve curve = Curve.Linear(0, 0, 1, 1);

    private float animateTime = 0.3f;

    public IEnumerator Show()
    {
        var finalAlpha = overlay.Alpha;
        frameParent.LocalScale = new(0.001f, 0.001f, 0);
        overlay.Alpha = 0;
        yield return FiberAnimation.Animate(
            animateTime,
            curve,
            t =>
            {
                frameParent.LocalScale = Vector3.Lerp(new(0.001f, 0.001f, 0), Vector3.One, t);
                overlay.Alpha = finalAlpha * t;
            }
        );
    }
}
