namespace Orvelind.Tools.Bench;

/// <summary>
/// The slowest frames, one in a hundred, of dragging the season pass's track of thirty stages from its first stage to
/// its last and back (best of three rounds).
/// </summary>
public sealed class SeasonPassTrackFrameBenchmark : IBenchmark
{
    private const int Rounds = 3;

    private const string Scroll = """
        drag Track/List by -700 0
        drag Track/List by -700 0
        drag Track/List by -700 0
        drag Track/List by -700 0
        wait 1
        drag Track/List by 700 0
        drag Track/List by 700 0
        drag Track/List by 700 0
        drag Track/List by 700 0
        wait 1
        """;

    public string Name => "seasonpass_track_frame_ms_p99";

    public double Measure() =>
        PlayedGame.Measure(driver =>
        {
            PlayedGame.Run(driver, SeasonPassBenchSeason.ToTheGarden);
            PlayedGame.Run(driver, $"tap {SeasonPassBenchSeason.MapButton}\nwait Get the Pass\nwait 2");
            var best = double.MaxValue;
            for (var round = 0; round < Rounds; round++)
            {
                var times = PlayedGame.FrameTimes(driver, () => PlayedGame.Run(driver, Scroll));
                best = Math.Min(best, PlayedGame.Percentile99(times));
            }
            return best;
        });
}
