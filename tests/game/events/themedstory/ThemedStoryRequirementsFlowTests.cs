/*
 * Runs the requirements flow in a fiber, with the real view and fakes for the orchestrator,
 * downloader and analytics. The test presses the view's buttons and steers the download by hand,
 * waiting between steps so that flow and view can catch up. The flow's result is read from three
 * places: the analytics log, its own flag for entering, and whether the storyline became active.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Analytics;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.ThemedStoryEvent.Views;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// The way into a themed zone whose content is missing, on the real requirements view: the player puts it off, stops
/// the download part way, meets a failed download or enters once it is done; each is told to analytics once, with
/// how far the download had come, and only the last enters and starts the storyline.
/// </summary>
public sealed class ThemedStoryRequirementsFlowTests : IDisposable
{
    private readonly ViewRig rig = new();
    private readonly List<string> logged = [];
    private readonly ThemedStoryFeatureSetup setup = ThemedStoryStateTests.Setup("Christmas");
    /// <summary>
    /// Stands for the orchestrator's state: the fake ActivateStoryline sets it and
    /// HasActiveStoryline reads it, so the flow sees its own activation.
    /// </summary>
    private bool active;
    /// <summary>
    /// Filled when the flow asks for its view, so it is null until the fiber has run that far.
    /// </summary>
    private ThemedStoryRequirementsView? shown;

    public void Dispose() => rig.Dispose();

    public enum Outcome
    {
        PutOff,
        StoppedPartWay,
        Failed,
        Done,
    }

    [Theory]
    [InlineData(Outcome.PutOff, "CanceledWithoutStarting 0", false)]
    [InlineData(Outcome.StoppedPartWay, "Canceled 0.3", false)]
    [InlineData(Outcome.Failed, "Error 0.6", false)]
    [InlineData(Outcome.Done, "Success 1", true)]
    public void EachWayOutIsToldOnceWithHowFarTheDownloadCameAndOnlyAFinishedOneEnters(
        Outcome outcome,
        string told,
        bool enters
    )
    {
        var download = new Download();
        var flow = Flow(download);
        var fiber = new Fiber(flow.Run());
        rig.Wait();
        var view = Assert.IsType<ThemedStoryRequirementsView>(shown);
        Assert.False(view.IsDownloading);

        if (outcome == Outcome.PutOff)
            view.CancelClick(default);
        else
        {
            view.ConfirmClick(default);
            // The download has to be running before it can report, since the progress callback is
            // only handed over when its routine is first stepped.
            rig.Wait(0.2f);
            Assert.True(view.IsDownloading);
            download.Report(
                outcome == Outcome.Failed ? 0.6f
                : outcome == Outcome.StoppedPartWay ? 0.3f
                : 1f
            );
            rig.Wait(0.2f);
            Assert.Equal(
                outcome == Outcome.Failed ? "60%"
                    : outcome == Outcome.StoppedPartWay ? "30%"
                    : "100%",
                view.ProgressText!.text
            );
            if (outcome == Outcome.StoppedPartWay)
                view.CancelClick(default);
            else
            {
                // This only sets flags. The download's routine sees them at its next step, so the
                // wait below is needed before the view can show the result.
                download.End(failed: outcome == Outcome.Failed);
                rig.Wait(0.2f);
                // The error, or that all is ready, is read on the view, out of its downloading part, before either
                // button closes it.
                Assert.False(view.IsDownloading);
                Assert.Contains(
                    outcome == Outcome.Failed ? "could not be downloaded" : "ready to start",
                    Texts(view),
                    StringComparison.Ordinal
                );
                // The same button closes the view after an error and after success. Whether the
                // feature is entered depends on the download's result, not on the click.
                view.ConfirmClick(default);
            }
        }
        rig.Wait();

        Assert.True(fiber.IsTerminated);
        Assert.Equal([told], logged);
        Assert.Equal(enters, flow.AccessFeatureWhenFinished);
        Assert.Equal(enters, active);
        Assert.False(view.IsAlive());
        // A download stopped part way is stopped for good when the flow ends.
        fiber.Terminate();
        flow.OnExit();
        // Only the download stopped part way was started and never ended. One that was put off
        // never ran, so nothing registered an exit for it.
        Assert.Equal(outcome == Outcome.StoppedPartWay, download.Stopped);
    }

    /// <summary>
    /// The view is made by the real resources model and kept in passing, so the test presses the
    /// buttons of the one the flow uses. Availability always asks for a download, which leads the
    /// flow through that view.
    /// </summary>
    private ThemedStoryRequirementsFlow Flow(Download download) =>
        new(
            Fake<IThemedStoryOrchestrator>.Of(
                new()
                {
                    ["GetActiveOrPendingStorylineId"] = _ => "Christmas",
                    ["HasActiveStoryline"] = _ => active,
                    ["ActivateStoryline"] = _ => active = true,
                }
            ),
            rig.Views,
            Fake<IThemedStoryResourcesModel>.Of(
                new()
                {
                    ["CreateThemedStoryRequirementsView"] = _ =>
                        shown = new ThemedStoryResourcesModel().CreateThemedStoryRequirementsView(),
                }
            ),
            Fake<IThemeFeatureAssetsDownloader>.Of(
                new()
                {
                    ["DownloadAndWait"] = args =>
                        download.Run((Action<float>?)args[1], (EnumeratorResult<bool>)args[2]!),
                }
            ),
            Fake<IZoneSwitchPreferences>.Of(),
            setup,
            Fake<IThemedStoryAnalytics>.Of(
                new()
                {
                    ["LogCancelledDownloadWithoutStarting"] = _ => Log("CanceledWithoutStarting", 0),
                    ["LogCancelledDuringDownload"] = args => Log("Canceled", (float)args[0]!),
                    ["LogError"] = args => Log("Error", (float)args[0]!),
                    ["LogSuccessfulDownload"] = _ => Log("Success", 1),
                }
            ),
            Fake<IThemedStoryAvailability>.Of(
                new() { ["GetAvailabilityState"] = _ => ThemedStoryAvailabilityState.RequiresAssetDownload }
            )
        );

    private object? Log(string result, float amount)
    {
        // Formatted the same under every culture, so 0.3 keeps its point and a whole 1 is written
        // "1", as the expected texts have it.
        logged.Add(FormattableString.Invariant($"{result} {amount}"));
        return null;
    }

    private static string Texts(ThemedStoryRequirementsView view) =>
        string.Join(" | ", view.SceneObject.GetAllInChildren<UILabel>().Select(label => label.text));

    /// <summary>A download that goes as far as the test says, and ends when it says.</summary>
    private sealed class Download
    {
        private Action<float>? onProgress;
        private bool ended;
        private bool failed;

        public bool Stopped { get; private set; }

        public IEnumerator Run(Action<float>? progress, EnumeratorResult<bool> error)
        {
            onProgress = progress;
            // The callback runs when the fiber leaves this routine, and looks at the flag only
            // then: true if the routine was cut off, false if the download had ended.
            yield return new Fiber.OnExit(() => Stopped = !ended);
            while (!ended)
                yield return null;
            // The value says whether the download failed, so false means success.
            error.value = failed;
        }

        /// <summary>
        /// Does nothing before Run has been stepped, because no callback is known yet.
        /// </summary>
        public void Report(float progress) => onProgress?.Invoke(progress);

        public void End(bool failed) => (ended, this.failed) = (true, failed);
    }
}
