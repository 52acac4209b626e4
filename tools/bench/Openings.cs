using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// Times the openings of a view: each from a press made while <c>starts</c> holds to the first frame on which
/// <c>shown</c> holds, the frames in between summed and counted. A press that finds <c>starts</c> holding again begins
/// the opening anew, so that the last of several presses on a view counts.
/// </summary>
internal sealed class Openings
{
    private (double Milliseconds, int Frames)? opening;

    public Openings(GameDriver driver, Func<bool> starts, Func<bool> shown)
    {
        driver.Pressing += _ =>
        {
            if (starts())
                opening = (0, 0);
        };
        driver.Stepped += time =>
        {
            if (opening is not { } so)
                return;
            opening = (so.Milliseconds + time.TotalMilliseconds, so.Frames + 1);
            if (!shown())
                return;
            Timed.Add(opening.Value);
            opening = null;
            Opened?.Invoke();
        };
    }

    /// <summary>Each opening's time and the frames it took, in order.</summary>
    public List<(double Milliseconds, int Frames)> Timed { get; } = [];

    /// <summary>On the frame that shows each opening's view, once it has been timed.</summary>
    public event Action? Opened;

    /// <summary>Forgets an opening that was begun and has not shown.</summary>
    public void Cancel() => opening = null;

    /// <summary>Says every opening's time on standard error under the figure's name, and gives the slowest.</summary>
    public double Slowest(string name)
    {
        Console.Error.WriteLine($"{name}: {string.Join(", ", Timed.Select(one => $"{one.Milliseconds:0}"))} ms");
        return Timed.Count == 0 ? double.NaN : Timed.Max(one => one.Milliseconds);
    }

    /// <summary>
    /// The slowest of several openings of the view behind the button, which shows that text; each is closed by its
    /// close, and the next waits for the button to be back.
    /// </summary>
    public static double SlowestOf(GameDriver driver, string name, int rounds, string button, string text, string close)
    {
        bool Shown() => ScreenReader.Find(text).Count > 0;
        var openings = new Openings(driver, () => ScreenReader.FindTappable(button) is not null && !Shown(), Shown);
        for (var round = 0; round < rounds; round++)
        {
            driver.Tap(button);
            driver.WaitUntil(Shown, text);
            driver.Wait(1);
            driver.Tap(close);
            driver.WaitUntil(() => !Shown(), $"{text} gone");
            driver.WaitUntil(() => ScreenReader.FindTappable(button) is not null, button);
        }
        return openings.Slowest(name);
    }
}
