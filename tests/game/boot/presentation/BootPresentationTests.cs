/*
 * Runs the boot presentation's flow, views and tutorial conditions in a view rig, with fakes for
 * progress and analytics. Most flow tests follow one path: the factory creates a flow, the flow is
 * pushed on the stack, and the rig is stepped until a title or an intro is the top view. Taps,
 * skips and the back key are then fed in and the callbacks checked. The tests of the start
 * button's place and of the tutorial conditions use no flow. The nested Intro, Garden and
 * Analytics classes are minimal partners that the tests can steer or inspect.
 */
using System.Runtime.CompilerServices;
using BootPresentation;
using BootPresentation.Assets;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.Social;
using Orvelind.Engine.Input;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class BootPresentationTests : IDisposable
{
    private readonly ViewRig views = new();
    private readonly FlowStack flows = new();
    private readonly Analytics analytics = new();
    private readonly BootPresentationFlowFactory factory;
    /// <summary>
    /// A count and not a flag, so that a presentation that finishes twice is noticed.
    /// </summary>
    private int finished;

    public BootPresentationTests()
    {
        var backButton = ViewBackButtonListener.Create(views.Controller);
        // The factory shares the stack the tests push to and the analytics they read.
        factory = new(views.Controller, views.Screens, new AssetsModel(), analytics, flows, backButton);
    }

    public void Dispose() => views.Dispose();

    [Fact]
    public void TheTitleWaitsForStartAndTheBackKeyAsksOnceBeforeQuitting()
    {
        // Without an intro template the flow opens the title instead.
        var flow = factory.CreateFlow<Intro>(() => finished++, null);
        flows.Push(flow);
        views.Wait();
        var title = Assert.IsType<BootPresentationView>(views.Controller.TopView);
        Assert.True(title.startButton.ActiveSelf);
        Assert.True(title.facebookPivot.ActiveSelf);
        Assert.False(title.loading.ActiveSelf);

        views.PressBack();
        var quit = Assert.IsType<QuitGameFromBootView>(views.Controller.TopView);
        // A second press answers the question, as its Stay button does, and opens no second one.
        views.PressBack();
        Assert.True(quit.Dismissed);
        // The whole stack is searched, as a second question could also lie beneath the top view.
        Assert.DoesNotContain(
            Enumerable.Range(0, views.Views.StackCount),
            i => views.Views.GetAtIndex(i) is QuitGameFromBootView
        );
        Assert.Same(title, views.Controller.TopView);

        // The question can be asked again once it has been dismissed. This time it is answered by
        // a direct click, which must leave the title on top and the presentation unfinished.
        views.PressBack();
        quit = Assert.IsType<QuitGameFromBootView>(views.Controller.TopView);
        quit.Clicked(default);
        views.Wait();
        Assert.Same(title, views.Controller.TopView);
        Assert.Equal(0, finished);

        // Through the real pointer; the press is acted on within a frame of its release.
        var start = title.startButton.GetInChildren<UIButton>()!;
        // The button's position is converted through the camera that draws its layer, since the
        // pointer works in screen coordinates.
        InputQueue.Press(
            views
                .Views.FindCameraFromObjectLayer(start.SceneObject.Layer)!
                .cachedCamera.WorldToScreen(start.Transform.Position)
                .XY()
        );
        views.Wait(0.05f);
        InputQueue.Release(
            views
                .Views.FindCameraFromObjectLayer(start.SceneObject.Layer)!
                .cachedCamera.WorldToScreen(start.Transform.Position)
                .XY()
        );
        views.Step();
        views.Step();
        Assert.Equal(1, finished);
        // Waiting on after the click shows that the callback does not come a second time.
        views.Wait();
        Assert.Equal(1, finished);
    }

    // The load closes its view with the cover lifted, and the title then takes its Start, or the intro its taps, in its
    // first frame; only a black left over it is faded away first, with input off until the screen shows.
    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(1f, 24, false)]
    [InlineData(0f, 0, true)]
    [InlineData(1f, 24, true)]
    public void TheFirstScreenTakesInputOnceNoBlackIsLeftOverIt(float frontFill, int framesWithInputOff, bool intro)
    {
        views.Controller.FrontFill = frontFill;
        // The template decides the first screen: the intro when there is one, otherwise the title.
        flows.Push(factory.CreateFlow(() => finished++, intro ? ViewRig.Blank<Intro>("Intro") : null));
        var inputOff = 0;
        // Forty frames are well beyond the longest expected block, so input that never came back
        // would count 40 and fail the range below.
        for (var frame = 0; frame < 40; frame++)
        {
            views.Step();
            if (UICamera.InputDisabled)
                inputOff++;
        }
        // One frame of slack is allowed: 0 to 1 frames without black, 24 to 25 with a full one.
        Assert.InRange(inputOff, framesWithInputOff, framesWithInputOff + 1);
        Assert.Equal(0, views.Controller.FrontFill);
        Assert.IsType(intro ? typeof(Intro) : typeof(BootPresentationView), views.Controller.TopView);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void TheIntroEndsThePresentationAndCountsOnlyTheFirstSkipButEveryTap()
    {
        var template = ViewRig.Blank<Intro>("Intro");
        // Both callbacks write to one list, so their order is checked as well as their number.
        List<string> order = [];
        var flow = factory.CreateFlow(() => order.Add("finished"), template);
        flow.OnIntroViewEnded += () => order.Add("ended");
        flows.Push(flow);
        views.Wait();
        var intro = Assert.IsType<Intro>(views.Controller.TopView);
        Assert.True(intro.Initialized);
        Assert.DoesNotContain(
            Enumerable.Range(0, views.Views.StackCount),
            i => views.Views.GetAtIndex(i) is BootPresentationView
        );

        // The back key must neither close the intro nor open the quit question over it.
        views.PressBack();
        Assert.Same(intro, views.Controller.TopView);
        intro.Tap(1.5);
        intro.Tap(2);
        intro.Skip(2.5);
        intro.Skip(3);
        // Both taps are logged, but of the skips at 2.5 and 3 only one is.
        Assert.Equal(["introTapped", "introTapped", "introSkipped"], analytics.Names);
        // Skipping alone does not end the presentation; the flow goes on only when the intro's
        // WaitForComplete returns.
        Assert.Empty(order);

        intro.Complete = true;
        views.Wait();
        Assert.Equal(["ended", "finished"], order);
    }

    [Fact]
    public void TheStartButtonMakesRoomForTheSignInButtonOnlyWhileItShows()
    {
        var root = new SceneObject("Title");
        var withSignIn = new SceneObject("WithSignIn").Transform;
        var alone = new SceneObject("Alone").Transform;
        withSignIn.Position = new Vector3(0, -250, 0);
        alone.Position = new Vector3(0, -300, 0);
        var holder = new SceneObject("SocialPivot");
        var button = new SceneObject("Start");
        button.Transform.SetParent(root.Transform);
        var placement = button.Add<BootPresentationStartButton>();
        (placement.pivotForActiveSocialPivot, placement.pivotForNonActiveSocialPivot, placement.socialPivot) = (
            withSignIn,
            alone,
            holder
        );
        views.Step();
        // While the pivot holds no sign-in button at all, the start button is left where it is, at
        // neither of the two places.
        Assert.Equal(Vector3.Zero, button.Transform.Position);

        // The sign-in button arrives late, and hidden.
        var signIn = new SceneObject("SignIn");
        signIn.Transform.SetParent(holder.Transform);
        signIn.Add<SocialLoginButton>();
        signIn.SetActive(false);
        views.Step();
        // A hidden sign-in button counts as none, so the start button goes to -300; once it shows,
        // the start button moves up to -250.
        Assert.Equal(alone.Position, button.Transform.Position);
        signIn.SetActive(true);
        views.Step();
        Assert.Equal(withSignIn.Position, button.Transform.Position);
    }

    /// <summary>
    /// The first case meets all three conditions: progress 0, intro seen, chapter 1. Each other
    /// case breaks just one of them, so a condition that is ignored shows up by itself.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1, true)]
    [InlineData(1, true, 1, false)]
    [InlineData(0, false, 1, false)]
    [InlineData(0, true, 2, false)]
    public void TheStateRightAfterTheIntroIsNoLevelWonOnTheFirstDayWithTheIntroSeen(
        int progress,
        bool introSeen,
        int chapter,
        bool justAfterIntro
    )
    {
        // The fake answers by member name, so renaming one of these interface members means
        // changing its key here.
        var storyline = Fake<IStorylineProgression>.Of(
            new() { ["FirstIntroCompleted"] = _ => introSeen, ["CurrentChapter"] = _ => chapter }
        );
        var levels = Fake<IMainProgressionModel>.Of(new() { ["Progress"] = _ => progress });
        Assert.Equal(justAfterIntro, new IntroCompleted(storyline, levels).IsTutorialActive);
        var withStar = new CompleteIntroWithStar(storyline, levels);
        Assert.Equal(justAfterIntro, withStar.CanRun());
        // The switch overrides the progress: in the first case CanRun was true just before and
        // must now be false.
        withStar.DisableByAbTest = true;
        Assert.False(withStar.CanRun());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheIntroTutorialPointsAtTheNewTaskBubbleOnlyInItsFirstStep(int step, bool pointed)
    {
        var area = new SceneObject("NewTasks");
        // The condition is given no reference to these objects, so it has to find the button in
        // the scene itself.
        var bubble = new SceneObject("NewTaskBubble(Clone)");
        bubble.Transform.SetParent(area.Transform);
        var buttonObject = new SceneObject("Button");
        buttonObject.Transform.SetParent(bubble.Transform);
        var button = buttonObject.Add<UIButton>();
        UIButton? chosen = null;
        var context = Fake<CorvaneModules.MenuTutorial.ITutorialContext>.Of(
            new()
            {
                ["StepIndex"] = _ => step,
                ["SetButton"] = args =>
                {
                    // Keeps the button that the tutorial points at; if SetButton is not called,
                    // chosen stays null, as step 1 expects.
                    chosen = (UIButton)args![0]!;
                    return null;
                },
            }
        );
        var condition = new IntroCompleted(Fake<IStorylineProgression>.Of([]), Fake<IMainProgressionModel>.Of([]));
        // The routine is run to its end first, so that a button set late is still seen.
        new Fiber(condition.ViewDidAppear(context)).StepUntilTerminated();
        Assert.Equal(pointed ? button : null, chosen);
    }

    [Fact]
    public void TheIntroIsLetGoOnceTheGardenTakesTheScreenOverThePresentation()
    {
        var intro = PlayTheIntroThenGoOn();
        views.Wait();
        // An object with a finalizer is freed only by a collection after that finalizer has run,
        // hence the second pass.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(intro.TryGetTarget(out _), "The closed intro is still held after a collection.");
    }

    // Apart, so that no local of the test holds the intro.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Intro> PlayTheIntroThenGoOn()
    {
        flows.Push(factory.CreateFlow(() => { }, ViewRig.Blank<Intro>("Intro")));
        views.Wait();
        var intro = Assert.IsType<Intro>(views.Controller.TopView);
        intro.Complete = true;
        views.Wait();
        // The presentation's flow stays beneath the garden's screen for the rest of the run.
        _ = new Fiber(views.Screens.Push(new Garden()));
        views.Wait();
        // The view must already be closed here; the caller then checks that nothing still refers
        // to the closed object.
        Assert.False(intro.IsAlive());
        // Only a weak reference leaves the method, since a strong one would itself keep the intro
        // in memory.
        return new(intro);
    }

    private sealed class Garden : IFullScreenOwner
    {
        public IEnumerator ScreenAcquired()
        {
            // Ends at once, so the garden adds no wait of its own to taking the screen.
            yield break;
        }

        public void ScreenLost() { }

        public void ScreenReady() { }
    }

    /// <summary>An intro that ends when told to.</summary>
    public sealed class Intro : UIView, IBootPresentationIntroView
    {
        public bool Initialized { get; private set; }
        public bool Complete { get; set; }

        /// <summary>
        /// Both events start with an empty handler, so Skip and Tap can raise them before anyone
        /// subscribes.
        /// </summary>
        public event Action<double> SkipClicked = delegate { };
        public event Action<double> ScreenTapped = delegate { };

        public void Initialize() => Initialized = true;

        public IEnumerator WaitForComplete()
        {
            // Checked anew each time the routine is resumed, so a test ends the intro by setting
            // Complete and then stepping the views.
            while (!Complete)
                yield return null;
        }

        public void Skip(double seconds) => SkipClicked(seconds);

        public void Tap(double seconds) => ScreenTapped(seconds);
    }

    private sealed class Analytics : IAnalytics
    {
        public List<string> Names { get; } = [];

        public event Action<string, EventDefinition, Hashtable>? EventLogged;

        public void RegisterDecorator(IEventDecorator decorator) { }

        public void LogEvent(
            object eventObject,
            double overrideEventTimestamp = IAnalytics.Now,
            string? overrideSessionId = null
        )
        {
            // The two intro events get short names and anything else its type name, so an
            // unexpected event breaks the comparison of Names and can be recognised.
            Names.Add(
                eventObject switch
                {
                    IntroSkippedEvent => "introSkipped",
                    IntroTappedEvent => "introTapped",
                    _ => eventObject.GetType().Name,
                }
            );
            // Subscribers get an empty name, a null definition and an empty table: the call tells
            // them only that something was logged.
            EventLogged?.Invoke("", null!, []);
        }
    }
}
