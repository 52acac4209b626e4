using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// A label counting down to an end once a second, "Ended" once it has passed; an end that no date holds (an endless
/// instance) shows no countdown. The owner terminates the fiber when it goes.
/// </summary>
public sealed class SeasonPassCountdown(UILabel label, TimeFormatOptions options = TimeFormatOptions.None)
{
    private readonly Fiber fiber = new(FiberBucket.Update);
    private DateTime? endsAtTime;

    public void Start(DateTime? end)
    {
        endsAtTime = end;
        label.SceneObject.SetActive(end is not null);
        Refresh();
        if (end is not null)
            fiber.Start(Loop());
        else
            fiber.Terminate();
    }

    public void Stop() => fiber.Terminate();

    public static string Text(DateTime end, TimeFormatOptions options)
    {
        var seconds = (long)(end - SeasonPassTime.Now).TotalSeconds;
        return seconds > 0
            ? L.FormatSecondsAsColumnSeparated((int)Math.Min(seconds, int.MaxValue), L.Get("Ended"), options)
            : L.Get("Ended");
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            yield return FiberHelper.Wait(1);
            Refresh();
        }
    }

    private void Refresh()
    {
        if (endsAtTime is { } end && label.IsAlive())
            label.text = Text(end, options);
    }
}
