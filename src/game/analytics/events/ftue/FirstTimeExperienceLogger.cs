/*
 * Listens to the game's events and logs the matching funnel steps through
 * FirstTimeExperienceAnalytics. Setup makes the subscriptions, and most handlers remove themselves
 * once they have done their work, so that a repeated event is not logged again. Two steps take a
 * pair of handlers: a skip of the intro is remembered until the intro ends, and the start of the
 * intro task registers the handler for its end. Nothing is stored between runs, so a new logger
 * starts counting afresh.
 */
using BootPresentation;
using CorvaneModules.AgeInfo;
using CorvaneModules.RurezeStory;

namespace Moravel.Analytics;

/// <summary>Marks the object that follows a new player's first minutes.</summary>
public interface IFirstTimeExperienceLogger;

/// <summary>Follows the consent view, the intro, the first story dialog, the first task and the hub's play button for the funnel.</summary>
public sealed class FirstTimeExperienceLogger(
    IAgeInfoManager ageInfoManager,
    ITaskRunEvents taskRunEvents,
    IStoryEvents storyEvents,
    IBootPresentationFlow bootPresentationFlow,
    IBrowseTasksFactory browseTasksFactory
) : IFirstTimeExperienceLogger
{
    /// <summary>
    /// Set by the skip click and read when the intro ends, so the click has to come first to be
    /// reported.
    /// </summary>
    private bool introSkipped;

    private const string MainStoryline = "Main";

    /// <summary>
    /// Call it once, before the events of interest can happen: a second call would attach the
    /// handlers twice and log steps double. Analytics must be injected by then too, because a
    /// handler removes itself even when Log had no service to send to.
    /// </summary>
    public void Setup()
    {
        ageInfoManager.OnConsentViewShown += OnConsentViewShown;
        ageInfoManager.OnConsentViewClosed += OnConsentViewClosed;
        bootPresentationFlow.OnIntroViewStart += OnIntroViewStart;
        bootPresentationFlow.SkipClicked += OnIntroSkipClicked;
        bootPresentationFlow.OnIntroViewEnded += OnIntroViewEnded;
        browseTasksFactory.OnCreated += OnBrowseTasksFlowCreated;
        taskRunEvents.TaskRunStarted += OnTaskRunStarted;
        storyEvents.NewTaskButtonClicked += OnNewTaskButtonClicked;
    }

    private void OnConsentViewShown()
    {
        FirstTimeExperienceAnalytics.Log(FirstTimeExperienceStep.TermsOfServiceShown, false);
        ageInfoManager.OnConsentViewShown -= OnConsentViewShown;
    }

    private void OnConsentViewClosed()
    {
        FirstTimeExperienceAnalytics.Log(FirstTimeExperienceStep.TermsOfServiceAccepted, false);
        ageInfoManager.OnConsentViewClosed -= OnConsentViewClosed;
    }

    private void OnIntroViewStart()
    {
        FirstTimeExperienceAnalytics.Log(FirstTimeExperienceStep.IntroStarted, false);
        bootPresentationFlow.OnIntroViewStart -= OnIntroViewStart;
    }

    private void OnIntroSkipClicked(IBootPresentationFlow flow, double secondsWatched)
    {
        // Only remembered here; the skip is sent as the flag of the IntroFinished step.
        introSkipped = true;
        bootPresentationFlow.SkipClicked -= OnIntroSkipClicked;
    }

    private void OnIntroViewEnded()
    {
        FirstTimeExperienceAnalytics.Log(FirstTimeExperienceStep.IntroFinished, introSkipped);
        bootPresentationFlow.OnIntroViewEnded -= OnIntroViewEnded;
        // Needed when the intro was watched to its end and the skip handler is still attached.
        // After a skip it is already gone, and removing it again does nothing.
        bootPresentationFlow.SkipClicked -= OnIntroSkipClicked;
    }

    // Every hub of the main story may count once, as long as the first real task is still waiting.
    private static void OnBrowseTasksFlowCreated(IBrowseTasksFlow flow)
    {
        var story = flow.StorylineProgression;
        // Decided when the hub is created, not when play is clicked: a hub that fails the test
        // here is never listened to.
        if (story.StorylineId != MainStoryline || !story.IsFirstNonIntroTaskActive)
            return;
        flow.PlayLevelClicked += OnPlayLevelClicked;

        // Local, so that it captures its own flow and removes itself from that hub only.
        void OnPlayLevelClicked()
        {
            FirstTimeExperienceAnalytics.Log(FirstTimeExperienceStep.PlayNowClicked, false);
            flow.PlayLevelClicked -= OnPlayLevelClicked;
        }
    }

    private void OnTaskRunStarted(ITaskRunContext context)
    {
        // Other tasks leave the subscription in place, so the logger goes on waiting for the intro
        // task.
        if (context.TaskInfo.ActionType != TaskType.Intro)
            return;
        FirstTimeExperienceAnalytics.Log(FirstTimeExperienceStep.FirstDialogStarted, false);
        // Registered only now, so the ends of tasks before the intro are not seen.
        taskRunEvents.TaskRunEnded.Register(OnTaskRunEnded);
        taskRunEvents.TaskRunStarted -= OnTaskRunStarted;
    }

    private static IEnumerator? OnTaskRunEnded(ITaskRunEndedInfo ended)
    {
        // The handler stays registered after the intro, so the ends of other tasks arrive here and
        // must be filtered out.
        if (ended.Task.ActionType == TaskType.Intro)
            FirstTimeExperienceAnalytics.Log(FirstTimeExperienceStep.FirstDialogEnded, ended.Skipped);
        // There is no routine for the event's raiser to run.
        return null;
    }

    private void OnNewTaskButtonClicked(ITaskInfo task)
    {
        // Case matters, and the title may hold more text: "Fix mailbox now" passes, "fix mailbox"
        // does not. Other tasks keep the subscription alive.
        if (!task.Title.Contains(FirstTimeExperienceAnalytics.FirstTaskTitle, StringComparison.Ordinal))
            return;
        FirstTimeExperienceAnalytics.Log(FirstTimeExperienceStep.TutorialNewTaskClicked, false);
        storyEvents.NewTaskButtonClicked -= OnNewTaskButtonClicked;
    }
}
