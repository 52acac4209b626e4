/*
 * Runs the fade for derived classes, which only supply the widget. A request during a running fade
 * is ignored, and disabling stops the fade at the alpha reached.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.AnimationComponents;

/// <summary>Fades a widget from its present alpha to nothing, on request.</summary>
[Authored]
public abstract class AnimateWidgetFadeOut : Component
{
    [NotAuthored]
    private readonly OwnTween tween = new();

    private float duration = 0;

    private Curve alphaCurve = Curve.Eased(Ease.Linear);

    protected abstract UIWidget Widget { get; }

    public void StartFadeout()
    {
        // Captured once, so that steps do not compound: from 0.8, a curve value of 0.25 gives 0.6.
        var start = Widget.Alpha;
        tween.StartUnlessRunning(
            OwnTween.Run(duration, t => Widget.Alpha = start * (1 - alphaCurve.Evaluate(t)), () => Widget.Alpha = 0)
        );
    }

    protected override void OnDisable() => tween.Stop();
}
