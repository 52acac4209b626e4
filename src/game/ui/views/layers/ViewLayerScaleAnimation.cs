using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>A short pop: the view settles from slightly too large, and shrinks a little as it closes.</summary>
public sealed class ViewLayerScaleAnimation : UIViewLayerAnimation
{
    private const float Seconds = 0.1f;
    private static readonly Curve Smooth = Curve.EaseInOut(0, 0, 1, 1);

    public override IEnumerator AnimateIn(IUIView view) =>
        Scale(view, new Vector3(1.1f, 1.1f, UIWidget.DEFAULT_SCALE_Z), Vector3.One);

    public override IEnumerator AnimateOut(IUIView view) =>
        Scale(view, Vector3.One, new Vector3(0.9f, 0.9f, UIWidget.DEFAULT_SCALE_Z));

    private static IEnumerator Scale(IUIView view, Vector3 from, Vector3 to) =>
        FiberAnimation.Animate(Seconds, Smooth, t => view.Transform.LocalScale = Vector3.Lerp(from, to, t));
}
