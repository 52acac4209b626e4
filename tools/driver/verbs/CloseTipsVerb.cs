namespace Orvelind.Tools.Driver;

/// <summary>
/// From this line until the game quits, a tap whose target a team chat's help tip covers first closes the tip, as a
/// player who has read it does before going on: the tips point once at a teammate's request, whenever the chat first
/// shows one, and hold every other press meanwhile.
/// </summary>
public sealed class CloseTipsVerb : IDriverVerb
{
    public string Usage => "close-tips (from here until the game quits)";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Text.Length > 0)
            throw new DriverException($"Expected: {Usage}");
        driver.Uncover = new TipCloser(driver).Close;
    }
}

/// <summary>Closes a chat tip that shows, by its own way out, once its button stands still.</summary>
file sealed class TipCloser(GameDriver driver)
{
    // What ends each tip: the booster and level help tips close on their Continue, the level help request tip on any press.
    private static readonly string[] WaysOut =
    [
        "BoosterHelpTutorialView(Clone)/Continue",
        "PlayLevelHelpTutorialView(Clone)/Continue",
        "RequestLevelHelpTutorialView(Clone)/Hint",
    ];

    private Vector2? last;

    public bool Close(string aimedAt)
    {
        foreach (var wayOut in WaysOut)
        {
            if (ScreenReader.FindTappable(wayOut) is not { } found)
                continue;
            var still = (found.Point - last)?.Length() < 2;
            last = found.Point;
            if (!still)
                return false;
            driver.Tap(found.Point);
            // The tip's way out stays on the screen while the tip goes, and is pressed once.
            var tip = wayOut[..wayOut.IndexOf('/', StringComparison.Ordinal)];
            driver.WaitUntil(() => ScreenReader.Find(tip).Count == 0, $"'{tip}' to go");
            driver.Output.WriteLine($"Closed the tip over '{aimedAt}' by '{wayOut}'.");
            last = null;
            return true;
        }
        last = null;
        return false;
    }
}
