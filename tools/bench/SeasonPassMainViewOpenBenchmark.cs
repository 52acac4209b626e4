using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The time, in milliseconds, from the tap on the season pass's map button to the first frame that shows its main view
/// with a track of thirty stages, the slowest of several openings; the first is also printed, the later ones take
/// their columns from the pool.
/// </summary>
public sealed class SeasonPassMainViewOpenBenchmark : IBenchmark
{
    private const int Openings = 6;
    private const string Shown = "Get the Pass";

    public string Name => "seasonpass_mainview_open_ms";

    public double Measure() =>
        PlayedGame.Measure(driver =>
        {
            PlayedGame.Run(driver, SeasonPassBenchSeason.ToTheGarden);
            var openings = new List<double>();
            double? opening = null;
            driver.Pressing += _ =>
            {
                if (ScreenReader.FindTappable(SeasonPassBenchSeason.MapButton) is not null && !IsShown())
                    opening = 0;
            };
            driver.Stepped += time =>
            {
                if (opening is not { } so)
                    return;
                opening = so + time.TotalMilliseconds;
                if (!IsShown())
                    return;
                openings.Add(opening.Value);
                opening = null;
            };
            for (var round = 0; round < Openings; round++)
            {
                driver.Tap(SeasonPassBenchSeason.MapButton);
                driver.WaitUntil(IsShown, Shown);
                driver.Wait(1);
                driver.Tap("Header/Close");
                driver.WaitUntil(() => !IsShown(), $"{Shown} gone");
                driver.WaitUntil(
                    () => ScreenReader.FindTappable(SeasonPassBenchSeason.MapButton) is not null,
                    SeasonPassBenchSeason.MapButton
                );
            }
            Console.Error.WriteLine($"{Name}: {string.Join(", ", openings.Select(ms => $"{ms:0}"))} ms");
            return openings.Count == 0 ? double.NaN : openings.Max();
        });

    private static bool IsShown() => ScreenReader.Find(Shown).Count > 0;
}
