using System.Globalization;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Plays on as <c>play-story</c> does for a number of levels, whichever they are (main, bonus or a tournament's once
/// every main level is won), and then until a map's play button is back, the garden's or a themed zone's where the
/// player stayed: a day of play that names no goal.
/// </summary>
public sealed class PlayOnVerb : IDriverVerb
{
    public string Usage => "play-on LEVELS [by HH:MM], the time of day (UTC) to be back in the garden by";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var words = line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is not (1 or 3) || !int.TryParse(words[0], out var levels) || levels < 1)
            throw new DriverException($"Expected: {Usage}, with a count from 1");
        DateTimeOffset? by = null;
        if (words.Length == 3)
        {
            if (
                words[1] != "by"
                || !TimeSpan.TryParseExact(words[2], "hh\\:mm", CultureInfo.InvariantCulture, out var time)
            )
                throw new DriverException($"Expected: {Usage}");
            var now = driver.Clock.GetUtcNow();
            by = now + ClockVerb.UntilNext(now, "", time);
        }
        var progress = PlayStoryVerb.PlayUntil(
            driver,
            played => played >= levels && PlayStoryVerb.OnAMap(),
            by,
            played => played >= levels
        );
        driver.Output.WriteLine($"Played {progress.LevelsPlayed} levels with {progress.Taps} taps.");
    }
}
