using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>Routines that fade a widget; a curve that overshoots is held at the ends.</summary>
public static class UIFiberAnimations
{
    public static IEnumerator FadeAlpha(UIWidget widget, float a, float b, float duration, Curve? curve = null) =>
        FiberAnimation.Animate(duration, curve, t => widget.Alpha = Maths.Lerp(a, b, t));

    public static IEnumerator AnimateColor(UIWidget widget, Color a, Color b, float duration, Curve? curve = null) =>
        FiberAnimation.Animate(duration, curve, t => widget.Color = Color.Lerp(a, b, t));
}
