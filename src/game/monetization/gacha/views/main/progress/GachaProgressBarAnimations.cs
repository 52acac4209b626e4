using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Gacha;

/// <summary>
/// The rise of a home view's bar from what it showed last, as three animations started together: the fill along the
/// panel's curve, the count rolling up one step at a time, and the count popping once. Each runs on a fiber of its own,
/// which the panel owns.
/// </summary>
public sealed class GachaProgressBarAnimations(
    UIFillModifier fill,
    UILabel text,
    GachaProgressBarAnimationSettings settings
)
{
    private readonly Fiber progressBarAnimationFiber = new();
    private readonly Fiber progressTextRollAnimationFiber = new();
    private readonly Fiber progressTextScaleAnimationFiber = new();
    private Vector3? restingScale;

    public void Start(float initialFill, float finalFill, string initialText, string finalText)
    {
        var textSeconds = settings.timeToAnimateProgressBarText;
        progressBarAnimationFiber.Start(
            AnimateFill(initialFill, finalFill, settings.timeToAnimateProgressBar, settings.progressBarAnimationCurve)
        );
        progressTextRollAnimationFiber.Start(RollText(initialText, finalText, textSeconds));
        progressTextScaleAnimationFiber.Start(PopText(textSeconds, settings.progressBarTextScaleFactor));
    }

    /// <summary>The bar and its text at once, any rise stopped where it was.</summary>
    public void Show(float finalFill, string finalText)
    {
        Stop();
        fill.FillAmount = finalFill;
        text.text = finalText;
    }

    public void Stop()
    {
        progressBarAnimationFiber.Terminate();
        progressTextRollAnimationFiber.Terminate();
        progressTextScaleAnimationFiber.Terminate();
        if (restingScale is { } scale && text.SceneObject.IsAlive())
            text.SceneObject.Transform.LocalScale = scale;
    }

    private IEnumerator AnimateFill(float initial, float final, float seconds, Curve curve)
    {
        fill.FillAmount = initial;
        for (var t = 0f; t < seconds; t += Time.Delta)
        {
            var c = curve.Evaluate(Math.Clamp(t / seconds, 0, 1));
            fill.FillAmount = c * final + (1 - c) * initial;
            yield return null;
        }
        fill.FillAmount = final;
    }

    /// <summary>The count before the "/" steps up to the final one in equal steps of the text's time.</summary>
    private IEnumerator RollText(string initial, string final, float seconds)
    {
        var from = LeadingNumber(initial);
        var to = LeadingNumber(final);
        var cut = final.IndexOf('/', StringComparison.Ordinal);
        var suffix = cut < 0 ? "" : final[cut..];
        text.text = initial;
        if (from < to)
        {
            var interval = seconds / (to - from);
            while (from < to)
            {
                yield return FiberHelper.WaitForRealtime(interval);
                from++;
                text.text = L.FormatNumber(from) + suffix;
            }
        }
        text.text = final;
    }

    private IEnumerator PopText(float seconds, float scaleFactor)
    {
        var transform = text.SceneObject.Transform;
        var start = restingScale ??= transform.LocalScale;
        var end = new Vector3(start.X * scaleFactor, start.Y * scaleFactor, start.Z);
        var half = seconds / 2;
        for (var t = 0f; t < half; t += Time.Delta)
        {
            transform.LocalScale = Vector3.Lerp(start, end, Math.Clamp(t / half, 0, 1));
            yield return null;
        }
        for (var t = 0f; t < half; t += Time.Delta)
        {
            transform.LocalScale = Vector3.Lerp(end, start, Math.Clamp(t / half, 0, 1));
            yield return null;
        }
        transform.LocalScale = start;
    }

    /// <summary>The count before the "/", its thousands' separators left out.</summary>
    private static int LeadingNumber(string text)
    {
        var cut = text.IndexOf('/', StringComparison.Ordinal);
        var digits = string.Concat((cut < 0 ? text : text[..cut]).Where(char.IsAsciiDigit));
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
