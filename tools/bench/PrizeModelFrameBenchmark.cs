using System.Diagnostics;
using CorvaneModules.ConsecutiveOffers;
using Orvelind.Desktop;
using Orvelind.Engine.Storage;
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

    public double Measure()
    {
        using var profile = new ScratchProfile();
        var clock = new SteppedClock(Clock.Provider.GetUtcNow());
        Clock.Provider = clock;
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        host.Window?.WaitsForDisplay = false;
        using var driver = new GameDriver(host, clock, Console.Out);
        host.StartGame(new LaunchOptions(profile.Folder, Size: GameHost.DefaultSize));
        PlayedGame.Run(driver, PlayedGame.ToTheGarden);
        PrizeConsoleCommands.ShowPrize(Pet);
        driver.WaitUntil(() => ScreenReader.Find(Shown).Count > 0, Shown);
        driver.Step(WarmUpFrames);
        // The best round is the one that other processes on the machine disturbed least.
        var figure = Enumerable.Range(0, Rounds).Min(_ => Round(driver));
        host.ShutDown();
        return figure;
    }

    private static double Round(GameDriver driver)
    {
        var times = new List<double>(FramesPerRound);
        void Timed(TimeSpan time) => times.Add(time.TotalMilliseconds);
        driver.Stepped += Timed;
        driver.Step(FramesPerRound);
        driver.Stepped -= Timed;
        if (ScreenReader.Find(Shown).Count == 0)
            throw new InvalidOperationException("The prize's view closed before its frames were timed.");
        times.Sort();
        return times[(int)(times.Count * 0.99)];
    }
}
