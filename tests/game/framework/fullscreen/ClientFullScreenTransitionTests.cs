/*
 * Checks the full-screen black that covers story fades and screen changes, read through the view
 * rig's FrontFill, where 0 is clear and 1 is black. One test follows a fade over time; the other
 * raises task events from a stub story controller to see when a transition dims the screen and
 * when it leaves that alone.
 */
using CorvaneModules.RurezeStory;
using Moravel.Transitions;

namespace Orvelind.Game.Tests;

public sealed class ClientFullScreenTransitionTests : IDisposable
{
    private readonly ViewRig views = new();
    private readonly ClientFullScreenTransition transition = new();

    public void Dispose() => views.Dispose();

    [Fact]
    public void TheStorysFadesTakeHalfASecondFromWhereverTheyStart()
    {
        transition.InstantBlack();
        Assert.True(transition.IsCurrentlyBlack());
        var fade = new Fiber(transition.FadeToBlack());
        // The screen was fully black, yet the fade begins again near 0: it does not carry on from
        // the current fill.
        Assert.InRange(views.Views.FrontFill, 0f, 0.05f);
        views.Wait(0.25f);
        // Half of the half second has passed, so the fill is near 0.5; the range leaves room for
        // frame steps and easing.
        Assert.InRange(views.Views.FrontFill, 0.3f, 0.7f);
        views.Wait(0.5f);
        Assert.True(fade.IsTerminated);
        Assert.True(transition.IsCurrentlyBlack());

        views.Views.FrontFill = 0.999f;
        // Nearly black does not count: 0.999 is still reported as not black.
        Assert.False(transition.IsCurrentlyBlack());
        transition.RemoveBlack();
        Assert.Equal(0f, views.Views.FrontFill);
    }

    [Fact]
    public void AChangeOfScreensLeavesTheDimmingToARunningTask()
    {
        var controller = new Controller();
        transition.RemoveBlack();
        transition.SetActiveStoryController(controller);
        controller.Start();
        // With a task running the routine finishes as soon as it is started, and the fill stays at
        // 0.
        Assert.True(new Fiber(transition.TransitionOut()).IsTerminated);
        Assert.Equal(0f, views.Views.FrontFill);

        controller.End();
        var dip = new Fiber(transition.TransitionOut());
        views.Wait(0.5f);
        Assert.True(dip.IsTerminated);
        Assert.Equal(1f, views.Views.FrontFill);

        controller.Start();
        // The task started above never ends; once its controller is removed it must no longer hold
        // back the transition, which clears the fill from 1 to 0.
        transition.SetActiveStoryController(null);
        _ = new Fiber(transition.TransitionIn());
        views.Wait(0.5f);
        Assert.Equal(0f, views.Views.FrontFill);
    }

    private sealed class Controller : IStoryController
    {
        /// <summary>
        /// The empty delegates let Start and End raise the events even when nothing has subscribed.
        /// </summary>
        public event Action<ITaskInfo> TaskStarted = delegate { };
        public event Action<ITaskInfo> TaskEnded = delegate { };

        public bool IsStoryInProgress => false;

        public void Start() => TaskStarted(new TaskInfo());

        public IEnumerator PlayTask(ITaskInfo task, TaskType taskType, Action? onComplete) =>
            throw new NotSupportedException();

        public IEnumerator TryStartAndWaitForPendingIntro() => throw new NotSupportedException();

        public void TryPlayPendingIntro() { }

        public void StartTask(ITaskInfo task, TaskType taskType) { }

        public bool Step() => false;

        public void Destroy() { }

        public void End() => TaskEnded(new TaskInfo());
    }
}
