namespace Orvelind.Tools.Bench;

/// <summary>
/// The time, in milliseconds, from the tap on the season pass's map button to the first frame that shows its main view
/// with a track of thirty stages, the slowest of several openings; the first is also printed, the later ones take
/// their columns from the pool.
/// </summary>
public sealed class SeasonPassMainViewOpenBenchmark : IBenchmark
{
    private const int Rounds = 6;
    private const string Shown = "Get the Pass";

    public string Name => "seasonpass_mainview_open_ms";

    public double Measure() =>
        PlayedGame.Measure(driver =>
        {
            PlayedGame.Run(driver, SeasonPassBenchSeason.ToTheGarden);
            return Openings.SlowestOf(driver, Name, Rounds, SeasonPassBenchSeason.MapButton, Shown, "Header/Close");
        });
}
