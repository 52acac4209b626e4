using CorvaneModules.BriskUi;
using CorvaneModules.LoadingScreens;
using CorvaneModules.RurezeLoadingScreens;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The slowest frame, in milliseconds, of a new player's whole first day, saves and syncs with the built-in service
/// included, without drawing. Frames behind a loading screen or a black screen are not counted: they are loading. A
/// frame is behind one when one shows at its start, which the frame before left, or at its end, as the first one does.
/// The slowest few go to standard error, with the screen they were on.
/// </summary>
public sealed class WorstFrameBenchmark : IBenchmark
{
    private const int Reported = 6;

    public string Name => "worst_frame_ms";

    public double Measure() =>
        PlayedGame.Measure(driver =>
        {
            var worst = new List<(double Milliseconds, string Screen)>();
            var frames = 0;
            var wasLoading = true;
            driver.Stepped += time =>
            {
                frames++;
                var loading = IsLoading();
                var behindLoading = loading || wasLoading;
                wasLoading = loading;
                var milliseconds = time.TotalMilliseconds;
                if ((worst.Count == Reported && milliseconds <= worst[^1].Milliseconds) || behindLoading)
                    return;
                var screen = string.Join(" | ", ScreenReader.Texts().Take(8).Select(text => text.Name));
                worst.Add((milliseconds, screen));
                worst.Sort((one, other) => other.Milliseconds.CompareTo(one.Milliseconds));
                if (worst.Count > Reported)
                    worst.RemoveAt(Reported);
            };
            PlayStoryVerb.PlayUntil(driver, _ => ScreenReader.Find("Day 2").Count > 0);
            Console.Error.WriteLine($"{Name}: the slowest of {frames} frames:");
            foreach (var (milliseconds, screen) in worst)
                Console.Error.WriteLine($"  {milliseconds:0.#} ms on: {screen}");
            return worst.Count == 0 ? double.NaN : worst[0].Milliseconds;
        });

    private static bool IsLoading() =>
        UIViewManager.Instance is null or { FrontFill: >= 1 }
        || SceneLoop.FindAll<LoadingScreenElement>().Any(element => element.SceneObject.ActiveInHierarchy)
        || SceneLoop.FindAll<LoadingView>().Any(view => view.SceneObject.ActiveInHierarchy);
}
