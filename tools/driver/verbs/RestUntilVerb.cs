using Orvelind.Engine.Input;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Closes the views at the map's rest as a player who only follows the story would, until a text shows. Each start
/// of the game shows only a few of them, so when a rest has nothing more to show, this part of the script (from the
/// start of the game) is played again in a new process, up to a bound.
/// </summary>
public sealed class RestUntilVerb : IDriverVerb
{
    private const string MapPlay = "MainMapButtonsView/Play";

    /// <summary>The way back to the garden from a themed story's map, which has a rest of its own.</summary>
    private const string ThemedMapReturn = "ThemeMapButtonsView/ZoneReturnButton";

    /// <summary>Answers of a story player that go on into a level or the tasks: a player at the rest closes those.</summary>
    private static readonly HashSet<string> IntoPlay = ["Play", "Price", "Let's go!", "Keep going", "Tasks", MapPlay];

    /// <summary>The one-life league's way on with its run kept, which closes its choice after a won level.</summary>
    private const string OneLifeKeepGoing = "OneLifeLeagueLevelCompleteView(Clone)/Buttons/Continue";

    /// <summary>How long a view without a known answer stays before it is closed with the back key.</summary>
    private const float UnknownSeconds = 2f;

    /// <summary>How long the map stands quiet after its rest before the rest counts as over.</summary>
    private const float QuietSeconds = 1f;

    /// <summary>A rest of many views takes several waits' patience.</summary>
    private const int RestPatience = 4;

    public string Usage => "rest-until TEXT, in a part of the script after a quit or kill";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Text.Length == 0)
            throw new DriverException($"Expected: {Usage}");
        if (!CloseRest(driver, line.Text))
            throw new PlayAgainException($"The rest is over without '{line.Text}': starting again.");
    }

    /// <summary>
    /// Answers the rest's views until the text shows (true) or, once the rest has begun and ended, the map stands
    /// quiet (false). Without a text, it closes what the rest still shows.
    /// </summary>
    public static bool CloseRest(GameDriver driver, string? awaited)
    {
        if (awaited is not null && ScreenReader.Find(awaited).Count > 0)
            return true;
        var restsBefore = driver.MapRestsStarted > driver.MapRestsEnded ? driver.MapRestsEnded : -1;
        var (quiet, unknown) = (0f, 0f);
        for (var looked = 0f; ; looked += 0.25f)
        {
            driver.Wait(0.25f);
            if (awaited is not null && ScreenReader.Find(awaited).Count > 0)
                return true;
            if (Answer(driver, awaited))
                (quiet, unknown) = (0, 0);
            else if (
                ScreenReader.FindTappable(MapPlay) is not null
                || ScreenReader.FindTappable(ThemedMapReturn) is not null
            )
                (quiet, unknown) = (quiet + 0.25f, 0);
            else if ((unknown += 0.25f) >= UnknownSeconds)
            {
                driver.Output.WriteLine("Closed a view with the back key.");
                driver.Look("back key");
                driver.Press(Key.Escape);
                unknown = 0;
            }
            // Over once every view of the rest has had its turn and the map has stood quiet since: the rest that runs
            // now, or, when none runs, one that has ended in this process.
            var ended = restsBefore < 0 ? driver.MapRestsEnded > 0 : driver.MapRestsEnded > restsBefore;
            if (ended && driver.MapRestsStarted == driver.MapRestsEnded && quiet >= QuietSeconds)
                return false;
            if (looked > RestPatience * driver.Patience)
                throw new DriverException(
                    awaited is null
                        ? "Gave up waiting for the end of the map's rest."
                        : $"Gave up waiting for '{awaited}' or the end of the map's rest."
                );
        }
    }

    /// <summary>Answers the first view on the screen that a story player knows, once its button stands still.</summary>
    private static bool Answer(GameDriver driver, string? awaited)
    {
        // A one-life league's run short of the best cannot be submitted, and its Submit would be pressed for ever:
        // the player keeps going with the run, which closes the choice without going into a level.
        if (PlayStoryVerb.OneLifeRunShort())
            return TapStill(driver, "Keep going", OneLifeKeepGoing);
        foreach (var (sign, button) in PlayStoryVerb.Answers)
        {
            var name = button ?? sign;
            if (sign == awaited || IntoPlay.Contains(name) || ScreenReader.FindTappable(sign) is null)
                continue;
            return TapStill(driver, sign, name);
        }
        return false;
    }

    /// <summary>Taps the view's button once it stands still, as a tap on one still flying in would miss.</summary>
    private static bool TapStill(GameDriver driver, string sign, string name)
    {
        if (ScreenReader.FindTappable(name) is not { } first)
            return false;
        driver.Step(2);
        if (ScreenReader.FindTappable(name) is not { } target || (target.Point - first.Point).Length() > 2)
            return false;
        driver.Output.WriteLine($"Closed '{sign}'.");
        driver.Look(sign);
        driver.Tap(target.Point);
        return true;
    }
}

/// <summary>
/// Closes what the map's rest still shows, as a story player would, until the map stands quiet after it; told a text,
/// fails if that text shows meanwhile, for a view that is to come only once.
/// </summary>
public sealed class RestOutVerb : IDriverVerb
{
    public string Usage => "rest-out [without TEXT]";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var unwanted = line.Words switch
        {
            [] => null,
            ["without", .. { Length: > 0 } words] => string.Join(' ', words),
            _ => throw new DriverException($"Expected: {Usage}"),
        };
        if (RestUntilVerb.CloseRest(driver, unwanted))
            throw new DriverException($"'{unwanted}' showed again at the map's rest.");
        if (unwanted is not null)
            driver.Output.WriteLine($"The map's rest is over without '{unwanted}'.");
    }
}
