namespace Orvelind.Tools.Driver;

/// <summary>
/// Plays on as <c>play-story</c> does for a number of levels, whichever they are (main, bonus or a tournament's once
/// every main level is won), and then until the garden's play button is back: a day of play that names no goal.
/// </summary>
public sealed class PlayOnVerb : IDriverVerb
{
    private const string MapPlay = "MainMapButtonsView/Play";

    public string Usage => "play-on LEVELS";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (!int.TryParse(line.Text, out var levels) || levels < 1)
            throw new DriverException($"Expected: {Usage}, with a count from 1");
        var progress = PlayStoryVerb.PlayUntil(
            driver,
            played => played >= levels && ScreenReader.FindTappable(MapPlay) is not null
        );
        driver.Output.WriteLine($"Played {progress.LevelsPlayed} levels with {progress.Taps} taps.");
    }
}
