using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Analytics;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.ThemedStoryEvent.Views;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>Makes sure that a themed zone can be entered, and says whether to enter it once the flow has ended.</summary>
public interface IThemedStoryRequirementsFlow : IFlow
{
    bool AccessFeatureWhenFinished { get; }
}

/// <summary>
/// Before a themed zone: tells the player what is missing (story progress or content), runs the download that the
/// player agrees to, asks before the switch unless the player said not to, and activates the storyline. One flow for
/// each attempt; a download that was cut short is stopped when the flow exits.
/// </summary>
public sealed class ThemedStoryRequirementsFlow(
    IThemedStoryOrchestrator orchestrator,
    IViewPresenter viewPresenter,
    IThemedStoryResourcesModel resources,
    IThemeFeatureAssetsDownloader downloads,
    IZoneSwitchPreferences zoneSwitchPreferences,
    IThemedStoryFeatureSetup featureSetup,
    IThemedStoryAnalytics analytics,
    IThemedStoryAvailability availability
) : IThemedStoryRequirementsFlow
{
    private readonly Fiber downloadFiber = new(FiberBucket.Manual);
    private bool requirementsConfirmed;
    private bool requirementsCanceled;
    private float lastDownloadProgress;

    /// <summary>The requirements view while it is open: the download's progress goes to it, and stops with it.</summary>
    private ThemedStoryRequirementsView? requirementsView;

    public bool AccessFeatureWhenFinished { get; private set; }

    public IEnumerator Run()
    {
        var state = availability.GetAvailabilityState(featureSetup);
        if (state == ThemedStoryAvailabilityState.Available)
        {
            yield return ConfirmZoneSwitch();
            yield break;
        }
        var ready = new EnumeratorResult<bool>();
        yield return RunRequirementsView(state, ready);
        if (!ready.value)
            yield break;
        AccessFeatureWhenFinished = true;
        EnsureStorylineIsActive();
    }

    public void OnExit() => downloadFiber.Terminate();

    /// <summary>The whole percentage, rounded down: 0.999 reads 99%.</summary>
    public static string FormatProgress(float progress) =>
        string.Format(CultureInfo.InvariantCulture, L.Get("{0}%"), (int)Math.Floor(progress * 100 + 1e-4f));

    private IEnumerator RunRequirementsView(ThemedStoryAvailabilityState state, EnumeratorResult<bool> ready)
    {
        var view = requirementsView = resources.CreateThemedStoryRequirementsView();
        yield return new Fiber.OnExit(() => requirementsView = null);
        view.ConfirmClicked += () => requirementsConfirmed = true;
        view.CancelClicked += () => requirementsCanceled = true;
        var featureIsRunning = orchestrator.GetActiveOrPendingStorylineId() == featureSetup.StorylineId;
        view.Initialize(featureSetup, state, featureIsRunning);
        var shown = viewPresenter.ShowViewInstance(view);
        if (state != ThemedStoryAvailabilityState.RequiresAssetDownload)
        {
            // Nothing can be done here but read why.
            yield return WaitForEitherButton();
            view.Close(0);
            yield return shown.WaitForClose();
            yield break;
        }
        var error = new EnumeratorResult<bool>();
        yield return ConfirmDownload(view, error);
        if (requirementsCanceled)
        {
            view.Close(0);
            yield return shown.WaitForClose();
            yield break;
        }
        requirementsConfirmed = false;
        if (error.value)
        {
            view.ShowError();
            yield return WaitForEitherButton();
            view.Close(0);
            yield return shown.WaitForClose();
            yield break;
        }
        // Ready from here on: either button leads into the zone.
        ready.value = true;
        view.Initialize(featureSetup, ThemedStoryAvailabilityState.Available, featureIsRunning);
        yield return WaitForEitherButton();
        view.Close(0);
        yield return shown.WaitForClose();
    }

    private IEnumerator WaitForEitherButton()
    {
        while (!requirementsConfirmed && !requirementsCanceled)
            yield return null;
    }

    private IEnumerator ConfirmDownload(ThemedStoryRequirementsView view, EnumeratorResult<bool> error)
    {
        yield return WaitForEitherButton();
        if (requirementsCanceled)
        {
            analytics.LogCancelledDownloadWithoutStarting();
            yield break;
        }
        yield return Download(view, error);
    }

    private IEnumerator Download(ThemedStoryRequirementsView view, EnumeratorResult<bool> error)
    {
        view.SetDownloadingMode(true);
        yield return new Fiber.OnExit(() =>
        {
            if (view.IsAlive())
                view.SetDownloadingMode(false);
        });
        view.UpdateDownloadProgress(0, FormatProgress(0));
        downloadFiber.Start(
            downloads.DownloadAndWait(
                featureSetup,
                progress =>
                {
                    lastDownloadProgress = progress;
                    if (requirementsView is { } open && open.IsAlive())
                        open.UpdateDownloadProgress(progress, FormatProgress(progress));
                },
                error
            )
        );
        while (true)
        {
            if (downloadFiber.IsTerminated)
            {
                if (error.value)
                    analytics.LogError(lastDownloadProgress);
                else
                    analytics.LogSuccessfulDownload();
                yield break;
            }
            if (requirementsCanceled)
            {
                analytics.LogCancelledDuringDownload(lastDownloadProgress);
                yield break;
            }
            downloadFiber.Step();
            yield return null;
        }
    }

    private IEnumerator ConfirmZoneSwitch()
    {
        var id = featureSetup.StorylineId;
        if (!zoneSwitchPreferences.ShouldConfirmZoneSwitch(id))
        {
            AccessFeatureWhenFinished = true;
            EnsureStorylineIsActive();
            yield break;
        }
        var view = resources.CreateConfirmZoneSwitchView();
        bool confirmed = false,
            canceled = false,
            dontAsk = false;
        view.Initialize(
            featureSetup.GetLocalizedFeatureTitleIndefinite(),
            (featureSetup as ThemedStoryFeatureSetup)?.ZoneSwitchButtonTextureAsset
        );
        view.ConfirmClicked += () => confirmed = true;
        view.CancelClicked += () => canceled = true;
        view.DontAskToggled += ticked => dontAsk = ticked;
        viewPresenter.ShowViewInstance(view);
        while (!confirmed && !canceled)
            yield return null;
        AccessFeatureWhenFinished = confirmed;
        if (confirmed)
        {
            EnsureStorylineIsActive();
            if (dontAsk)
                zoneSwitchPreferences.SetDontAskToConfirmZoneSwitch(id);
        }
        view.Close(0);
    }

    /// <remarks>
    /// The storyline is activated here, not when the zone opens: when its instance has gone meanwhile (its window
    /// closed during a long download) nothing becomes active, and the zone is not entered.
    /// </remarks>
    private void EnsureStorylineIsActive()
    {
        if (availability.IsMapPermanentlyUnlocked(featureSetup) || orchestrator.HasActiveStoryline())
            return;
        orchestrator.ActivateStoryline(featureSetup.StorylineId);
        if (!orchestrator.HasActiveStoryline())
            AccessFeatureWhenFinished = false;
    }
}
