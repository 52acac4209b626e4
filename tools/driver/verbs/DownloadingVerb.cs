using CorvaneModules.RurezeRequiredDownloads.Assets;

namespace Orvelind.Tools.Driver;

/// <summary>Waits until a download view shows its bar part way filled, and says how far and what it reads.</summary>
public sealed class DownloadingVerb : IDriverVerb
{
    public string Usage => "downloading [FROM TO], a fill strictly between 0 and 1 unless told";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var (from, to) = line.Words switch
        {
            [] => (0f, 1f),
            [var low, var high] => (ScriptLine.Number(low), ScriptLine.Number(high)),
            _ => throw new DriverException($"Expected: {Usage}"),
        };
        DownloadAreasView? shown = null;
        driver.WaitUntil(
            () => (shown = Find(from, to)) != null,
            $"a download view with a fill between {from} and {to}"
        );
        driver.Output.WriteLine($"{shown!.progressText?.text} at {shown.progressBar!.FillAmount:P0}");
    }

    private static DownloadAreasView? Find(float from, float to) =>
        SceneLoop
            .FindAll<DownloadAreasView>()
            .FirstOrDefault(view =>
                view.IsAlive()
                && view.startedPivot?.ActiveInHierarchy == true
                && view.progressBar is { FillAmount: var fill }
                && fill > from
                && fill < to
            );
}
