using CorvaneModules.ConsecutiveOffers;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The slowest frames, one in a hundred, of the final-prize view turning a pet's model, drawn in a window on the
/// software rasteriser that a machine without a GPU lends it (best of three rounds).
/// </summary>
public sealed class PrizeModelFrameBenchmark : IBenchmark
{
    private const string Pet = "Duckling";
    private const string Shown = $"{Pet} will now stay in your garden!";
    private const int WarmUpFrames = 60;
    private const int Rounds = 3;
    private const int FramesPerRound = 400;

    public string Name => "prize_model_frame_ms_p99";

    public bool NeedsDisplay => true;

    public double Measure() =>
        PlayedGame.MeasureDrawn(driver =>
        {
            PlayedGame.Run(driver, PlayedGame.ToTheGarden);
            PrizeConsoleCommands.ShowPrize(Pet);
            driver.WaitUntil(() => ScreenReader.Find(Shown).Count > 0, Shown);
            driver.Step(WarmUpFrames);
            // The best round is the one that other processes on the machine disturbed least.
            return Enumerable.Range(0, Rounds).Min(_ => Round(driver));
        });

    private static double Round(GameDriver driver)
    {
        var times = PlayedGame.FrameTimes(driver, () => driver.Step(FramesPerRound));
        if (ScreenReader.Find(Shown).Count == 0)
            throw new InvalidOperationException("The prize's view closed before its frames were timed.");
        return PlayedGame.Percentile99(times);
    }
}
