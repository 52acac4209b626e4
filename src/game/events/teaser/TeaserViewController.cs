/*
 * Shows the teaser's popup when its button is clicked. ShowView copies the template, presents it,
 * attaches the click listeners and then sets the view to its soon or update form. Only the soon
 * form starts the countdown fiber, which rewrites the timer each second.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.LiveVersion;
using CorvaneModules.Localization;
using CorvaneModules.RurezeStory;

namespace Moravel.Teaser;

public interface ITeaserViewController
{
    void ShowView();
}

/// <summary>Opens the teaser's view, runs its countdown, and reports and answers its buttons.</summary>
public sealed class TeaserViewController(
    ITeaserFeatureActivation activation,
    IViewPresenter viewPresenter,
    TimeProvider time,
    ILiveVersionManager liveVersion,
    IAnalytics analytics,
    IStorylineProgression mainStoryline
) : ITeaserViewController
{
    private readonly Fiber countdown = new(FiberBucket.Update);

    public void ShowView()
    {
        // Read once, so the ID, texts and buttons all describe the same teaser even if the
        // schedule changes while the view is open; the timer looks the metadata up again at each
        // tick.
        var meta = activation.GetMetaData();
        var view = Template.Copy(Resources.Require<TeaserView>("TeaserView"));
        // The view is the same for every teased storyline; it takes the teased one's name, words and poster.
        if (meta is { ThemedStoryId.Length: > 0 })
            foreach (var texts in view.SceneObject.GetAllInChildren<ThemedStoryClient.ThemedStorylineTexts>())
                texts.Show(meta.ThemedStoryId);
        viewPresenter.ShowViewInstance(view);
        var teaserId = meta?.TeaserId ?? "";
        view.ConfirmClicked += () =>
        {
            analytics.LogEvent(new ConfirmClickedEvent(teaserId));
            countdown.Terminate();
        };
        view.CloseClicked += () =>
        {
            analytics.LogEvent(new CloseClickedEvent(teaserId));
            countdown.Terminate();
        };
        // There is no countdown to end here: this button shows only in the update form, which
        // returns before starting one.
        view.UpdateClicked += () =>
        {
            analytics.LogEvent(new UpdateClickedEvent(teaserId));
            liveVersion.OpenStorePage();
        };
        var update = TeaserButtonConditions.TellsOfUpdate(meta);
        view.ShowAvailableSoonText(!update);
        view.ShowOkayButton(!update);
        view.ShowAvailableNowText(update);
        view.ShowUpdateButton(update);
        view.RibbonText = update ? L.Get("UPDATE") : L.Get("SOON");
        // Only ever hides: with 3 set, chapter 2 leaves the template's state alone and chapter 3
        // hides the requirements; 0 never hides.
        if (
            meta is { HideRequirementsAtChapter: > 0 }
            && mainStoryline.CurrentChapter >= meta.HideRequirementsAtChapter
        )
            view.ShowUnlockRequirements(false);
        if (update)
        {
            view.ShowTimer(false);
            return;
        }
        view.TimerText = time.GetTimeLeftFormatted("Soon");
        countdown.Start(Countdown(view));
    }

    /// <summary>
    /// Checking the view on each pass ends the loop even when the view goes away without a button
    /// click.
    /// </summary>
    private IEnumerator Countdown(TeaserView view)
    {
        while (view.IsAlive())
        {
            view.TimerText = time.GetTimeLeftFormatted("Soon");
            yield return new Fiber.Wait(1);
        }
    }
}
