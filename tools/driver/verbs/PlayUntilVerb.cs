using CorvaneModules.RuntimeConsole;

namespace Orvelind.Tools.Driver;

/// <summary>Plays on as a player would, as <c>play-story</c> does, until a main level is next and its name shows.</summary>
public sealed class PlayUntilVerb : IDriverVerb
{
    public string Usage => "play-until LEVEL";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (!int.TryParse(line.Text, out var level) || level < 1)
            throw new DriverException($"Expected: {Usage}, with a level from 1");
        // The progression counts the levels won, which is also the index of the next one.
        if (DefaultCommandHandlers.MainProgressionModel?.Progress is { } won && won > level - 1)
            throw new DriverException($"Level {level} is won already: {won} levels are.");
        var progress = PlayStoryVerb.PlayUntil(
            driver,
            _ =>
                DefaultCommandHandlers.MainProgressionModel?.Progress >= level - 1
                && ScreenReader.Find($"Level {level}").Count > 0
        );
        driver.Output.WriteLine(
            $"Reached level {level} after {progress.LevelsPlayed} levels and {progress.Taps} taps."
        );
    }
}
