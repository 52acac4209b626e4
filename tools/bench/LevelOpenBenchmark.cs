using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The work, in milliseconds, from the tap on a level's play button to its board taking taps: the frames in between,
/// less what a typical frame costs, so that the time the animations take is not counted. The slowest of the levels that
/// a new player opens after the first, whose code runs for the first time.
/// </summary>
public sealed class LevelOpenBenchmark : IBenchmark
{
    private const int Levels = 12;

    public string Name => "level_open_ms";

    public double Measure() =>
        PlayedGame.Measure(driver =>
        {
            var frames = new List<double>();
            driver.Stepped += time => frames.Add(time.TotalMilliseconds);
            // The last press on the level's start view is the one that plays it.
            var openings = new Openings(
                driver,
                () => ScreenReader.FindTappable("Goals") is not null && !BoardTakesTaps(),
                BoardTakesTaps
            );
            PlayStoryVerb.PlayUntil(driver, levels => levels >= Levels);
            var typical = PlayedGame.Median([.. frames]);
            var works = openings.Timed.Skip(1).Select(one => one.Milliseconds - one.Frames * typical).ToList();
            Console.Error.WriteLine(
                $"{Name}: {openings.Timed.Count} levels opened; typical frame {typical:0.##} ms; work {string.Join(", ", works.Select(ms => $"{ms:0}"))} ms"
            );
            return works.Count == 0 ? double.NaN : works.Max();
        });

    private static bool BoardTakesTaps() => PlayLevelVerb.FindBoard() is { IsPieceClickingEnabled: true };
}
