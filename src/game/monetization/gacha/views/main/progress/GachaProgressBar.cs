/*
 * Show either sets bar and count at once or runs Rise on the single fiber, which moves both each
 * frame and ends on the exact values through Set.
 */
using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>A home view's bar and its count, which rise from what they showed last to the new value.</summary>
public sealed class GachaProgressBar(UIFillModifier fill, UILabel label, float riseSeconds = 0.6f)
{
    private readonly Fiber fiber = new();
    private int target = -1;

    public void Show(int from, int to, int total)
    {
        // A repeated call for the value already being risen to lets that rise go on instead of
        // restarting it.
        if (to == target && !fiber.IsTerminated)
            return;
        target = to;
        if (from >= to || total <= 0)
        {
            // A rise still running would overwrite these values on its next frame.
            fiber.Terminate();
            Set(to, total);
            return;
        }
        fiber.Start(Rise(from, to, total));
    }

    public void Stop() => fiber.Terminate();

    private IEnumerator Rise(int from, int to, int total)
    {
        for (var t = 0f; t < riseSeconds; t += Time.Delta)
        {
            // Halfway from 2 to 6 of 10, value is 4: the fill is 0.4 and the label "4/10".
            var value = from + (to - from) * (t / riseSeconds);
            fill.FillAmount = Math.Clamp(value / total, 0, 1);
            label.text = Count((int)value, total);
            yield return null;
        }
        Set(to, total);
    }

    private void Set(int value, int total)
    {
        // A total of zero or less shows a full bar, with no division.
        fill.FillAmount = total <= 0 ? 1 : Math.Clamp((float)value / total, 0, 1);
        label.text = Count(value, total);
    }

    private static string Count(int value, int total) =>
        value.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
}
