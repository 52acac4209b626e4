/*
 * Polls two kinds of view for a progress bar whose fill lies strictly between two bounds, then
 * prints the bar's text and percentage. Run takes the bounds from the line and waits; Find looks
 * afresh on each try, at the day's download views before the themed event's, and returns the first
 * bar that fits, or null.
 */
using CorvaneModules.RurezeRequiredDownloads.Assets;
using CorvaneModules.ThemedStoryEvent.Views;

namespace Orvelind.Tools.Driver;

/// <summary>Waits until a download view shows its bar part way filled, and says how far and what it reads.</summary>
public sealed class DownloadingVerb : IDriverVerb
{
    public string Usage => "downloading [FROM TO], a fill strictly between 0 and 1 unless told";

    public void Run(GameDriver driver, ScriptLine line)
    {
        // Both bounds or neither. The ends are excluded: 0.2 0.6 accepts a fill of 0.4 but not
        // 0.2.
        var (from, to) = line.Words switch
        {
            [] => (0f, 1f),
            [var low, var high] => (ScriptLine.Number(low), ScriptLine.Number(high)),
            _ => throw new DriverException($"Expected: {Usage}"),
        };
        (float Fill, string? Text)? shown = null;
        // The condition keeps the bar that it matched, so the line printed below reports that same
        // reading, not a later one.
        driver.WaitUntil(
            () => (shown = Find(from, to)) != null,
            $"a download view with a fill between {from} and {to}"
        );
        driver.Output.WriteLine($"{shown!.Value.Text} at {shown.Value.Fill:P0}");
    }

    /// <summary>The bars of the day's download and of a themed event's requirements, while they fill.</summary>
    private static (float Fill, string? Text)? Find(float from, float to) =>
        SceneLoop
            .FindAll<DownloadAreasView>()
            .Where(view => view.IsAlive() && view.startedPivot?.ActiveInHierarchy == true && view.progressBar != null)
            .Select(view => ((float Fill, string? Text)?)(view.progressBar!.FillAmount, view.progressText?.text))
            .Concat(
                SceneLoop
                    .FindAll<ThemedStoryRequirementsView>()
                    .Where(view => view.IsAlive() && view.IsDownloading && view.ProgressBar != null)
                    .Select(view =>
                        ((float Fill, string? Text)?)(view.ProgressBar!.FillAmount, view.ProgressText?.text)
                    )
            )
            .FirstOrDefault(bar => bar!.Value.Fill > from && bar.Value.Fill < to);
}
