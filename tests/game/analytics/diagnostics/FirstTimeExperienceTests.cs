/*
 * Checks which first-time steps reach analytics, and with what number, text and skipped flag. The
 * constructor injects a recorder into the static FirstTimeExperienceAnalytics, which has to happen
 * before a step is logged. One test logs steps directly; the others set up a
 * FirstTimeExperienceLogger, raise story, task or intro events, and read the recorded steps back
 * in order.
 */
using BootPresentation;
using CorvaneModules.RurezeStory;
using Moravel.Analytics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class FirstTimeExperienceTests : FreshStaticState
{
    private readonly RecordedAnalytics analytics = new();

    /// <summary>
    /// Runs before each case with a new recorder, so the events counted in one test do not include
    /// those of another.
    /// </summary>
    public FirstTimeExperienceTests() => FirstTimeExperienceAnalytics.InjectDependencies(analytics);

    /// <summary>
    /// The last case reaches its step by a cast: the event is still sent, with number 11 and an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(FirstTimeExperienceStep.TermsOfServiceShown, "Terms of service shown")]
    [InlineData(FirstTimeExperienceStep.IntroStarted, "Star intro")]
    [InlineData(FirstTimeExperienceStep.PlayLevelClicked, "Start level 1")]
    [InlineData((FirstTimeExperienceStep)11, "")]
    public void AStepIsSentWithItsNumberAndTheCollectorsText(FirstTimeExperienceStep step, string text)
    {
        FirstTimeExperienceAnalytics.Log(step, true);
        var sent = Assert.IsType<FirstTimeExperienceEvent>(Assert.Single(analytics.Events));
        Assert.Equal(
            ((int)step, text, true),
            ((int)sent.StepNumber.GetValue()!, (string)sent.StepDesc.GetValue()!, (bool)sent.StepSkipped.GetValue()!)
        );
    }

    [Fact]
    public void OnlyTheFirstIntroTaskAndTheFirstNoteCount()
    {
        var story = new StoryEvents();
        var runs = new TaskRunEvents();
        // Setup has to come before the notifications below, as the logger only hears events raised
        // once it is listening.
        new FirstTimeExperienceLogger(
            Fake<CorvaneModules.AgeInfo.IAgeInfoManager>.Of([]),
            runs,
            story,
            new Presentation(),
            Fake<IBrowseTasksFactory>.Of([])
        ).Setup();

        // Of these three runs only the first Intro one gives a step: the Default run is passed
        // over and the second Intro run comes too late.
        runs.NotifyTaskRunStarted(Run(TaskType.Default, "Plant roses"));
        runs.NotifyTaskRunStarted(Run(TaskType.Intro, "Arrival"));
        runs.NotifyTaskRunStarted(Run(TaskType.Intro, "Arrival again"));
        // Three clicks on Default tasks, two of them with titles that begin with "Fix mailbox",
        // must add up to a single step.
        story.NotifyNewTaskButtonClicked(Task(TaskType.Default, "Plant roses"));
        story.NotifyNewTaskButtonClicked(Task(TaskType.Default, "Fix mailbox and gate"));
        story.NotifyNewTaskButtonClicked(Task(TaskType.Default, "Fix mailbox"));

        // The comparison covers order as well as content, and Cast throws if an event of another
        // type was sent.
        Assert.Equal(
            [FirstTimeExperienceStep.FirstDialogStarted, FirstTimeExperienceStep.TutorialNewTaskClicked],
            analytics
                .Events.Cast<FirstTimeExperienceEvent>()
                .Select(sent => (FirstTimeExperienceStep)(int)sent.StepNumber.GetValue()!)
        );
    }

    [Fact]
    public void TheIntroCountsOnceWithWhetherItWasSkipped()
    {
        var presentation = new Presentation();
        new FirstTimeExperienceLogger(
            Fake<CorvaneModules.AgeInfo.IAgeInfoManager>.Of([]),
            new TaskRunEvents(),
            new StoryEvents(),
            presentation,
            Fake<IBrowseTasksFactory>.Of([])
        ).Setup();

        // The first intro sends IntroStarted with false, because nothing has been skipped yet at
        // that point, and IntroFinished with true. The second intro raises start and end again but
        // must add nothing.
        presentation.Play(skip: true);
        presentation.Play(skip: false);

        Assert.Equal(
            [(FirstTimeExperienceStep.IntroStarted, false), (FirstTimeExperienceStep.IntroFinished, true)],
            analytics
                .Events.Cast<FirstTimeExperienceEvent>()
                .Select(sent =>
                    ((FirstTimeExperienceStep)(int)sent.StepNumber.GetValue()!, (bool)sent.StepSkipped.GetValue()!)
                )
        );
    }

    /// <summary>
    /// Answers only ActionType and Title, the two properties these tests give a task; Run wraps
    /// such a task in a run context.
    /// </summary>
    private static ITaskInfo Task(TaskType type, string title) =>
        Fake<ITaskInfo>.Of(new() { ["ActionType"] = _ => type, ["Title"] = _ => title });

    private static ITaskRunContext Run(TaskType type, string title) =>
        Fake<ITaskRunContext>.Of(new() { ["TaskInfo"] = _ => Task(type, title) });

    /// <summary>An intro that starts, may be skipped, and ends when told to.</summary>
    private sealed class Presentation : IBootPresentationFlow
    {
        public event Action? OnIntroViewStart;
        public event Action? OnIntroViewEnded;
        public event Action<IBootPresentationFlow, double>? SkipClicked;
        public event Action<IBootPresentationFlow, double>? ScreenTapped;

        /// <summary>
        /// The skip has to be raised before the end, since the flag sent with IntroFinished depends
        /// on it. The tap comes in both kinds of run and does not by itself stand for a skip.
        /// </summary>
        public void Play(bool skip)
        {
            OnIntroViewStart?.Invoke();
            ScreenTapped?.Invoke(this, 1);
            if (skip)
                SkipClicked?.Invoke(this, 2);
            OnIntroViewEnded?.Invoke();
        }

        /// <summary>
        /// Ends at once without raising an event, so the intro advances only through Play.
        /// </summary>
        public IEnumerator Run()
        {
            yield break;
        }

        public void OnExit() { }

        public IEnumerator ScreenAcquired()
        {
            yield break;
        }

        public void ScreenLost() { }

        public void ScreenReady() { }
    }
}
