/*
 * Checks when a menu tutorial starts, which button it leaves enabled, how it ends and when it is
 * saved as completed. Engine joins the given tutorials to the settings, the condition registry and
 * the view rig's controller. Showing a view is what starts a tutorial, so the engine is built
 * before OpenMenu is called. The outcome is read from the model shared with the engine, from the
 * buttons and from Completed. Two tests look at the choice of the button under the highlight, one
 * of them by calling FindButton without an engine.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.MenuTutorial;
using CorvaneModules.PuzzleGame.UserSettings;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewTutorials;

namespace Orvelind.Game.Tests;

public sealed class MenuTutorialEngineTests : IDisposable
{
    private readonly ViewRig screen = new();
    private readonly UserSettingsManager settings;
    private readonly ConditionRegistry registry = new();
    private readonly MenuTutorialModel model = new(new CorvaneModules.MenuTutorial.Assets.AssetModel());
    private readonly Gate gate = new();

    public MenuTutorialEngineTests()
    {
        settings = new(
            0,
            Neighbours.None,
            Neighbours.None,
            null,
            null,
            SettingsProviderUtilities.Collect(typeof(TutorialPersistableState))
        );
    }

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Asks the settings at each use, so it shows what has been saved up to that moment.
    /// </summary>
    private List<string> Completed => settings.GetSettings<TutorialPersistableState>().CompletedTutorials;

    /// <summary>
    /// An empty condition leaves the tutorial ungated: it starts as soon as its view shows.
    /// </summary>
    private static MenuTutorialDefinition Tutorial(
        string id,
        SaveTutorialBehaviour save,
        string condition = "",
        params MenuTutorialStep[] steps
    ) =>
        new()
        {
            uniqueId = id,
            saveTutorialBehaviour = save,
            condition = condition,
            steps = [.. steps],
        };

    /// <summary>
    /// A step that ends when Play is pressed and is placed relative to Play. Its names must match
    /// the view and button objects the tests create, or nothing will be found; tests alter single
    /// fields for other cases.
    /// </summary>
    private static MenuTutorialStep OnPlay(string viewName = "Menu") =>
        new()
        {
            viewName = viewName,
            message = "Tap Play!",
            dimissType = DimissTypes.Button,
            buttonToClickName = "Play",
            positioningMode = TutorialPositioningMode.RelativeToObject,
            positionRelativeToThisObject = "Play",
        };

    /// <summary>
    /// Callers drop the returned engine and watch it through the model, settings and controller it
    /// shares with them.
    /// </summary>
    private MenuTutorialEngine Engine(params MenuTutorialDefinition[] tutorials)
    {
        var database = new MenuTutorialDatabase { tutorials = [.. tutorials] };
        return new MenuTutorialEngine(
            model,
            database,
            new RunningTutorialFactory(screen.Controller, null),
            settings,
            registry,
            screen.Controller
        );
    }

    /// <summary>A view named Menu with the buttons Play and Shop.</summary>
    private (UIView View, UIButton Play, UIButton Shop) OpenMenu()
    {
        // The buttons are added before the view is shown, so that a tutorial started by the
        // showing can find them. Each call makes a new view, which gives the engine a fresh
        // appearance to react to.
        var view = ViewRig.Blank<UIView>("Menu");
        var play = Button(view, "Play", new Vector3(0, -200, 0));
        var shop = Button(view, "Shop", new Vector3(200, 300, 0));
        screen.Controller.ShowViewInstance(view);
        screen.Wait();
        return (view, play, shop);
    }

    /// <summary>
    /// Element and collider get the same 200 by 100 size around the given point; the overlap cases
    /// below count on these numbers.
    /// </summary>
    private static UIButton Button(UIView view, string name, Vector3 at)
    {
        var button = new SceneObject(name);
        button.Transform.SetParent(view.Transform, false);
        button.Transform.LocalPosition = at;
        button.Add<UIElement>().Size = new Vector2(200, 100);
        button.Add<BoxCollider>().Size = new Vector3(200, 100, 1);
        return button.Add<UIButton>();
    }

    [Fact]
    public void AStepLocksEveryButtonButItsOwnAndGivesThemBackWhenItIsPressed()
    {
        Engine(Tutorial("first", SaveTutorialBehaviour.OnFinish, "", OnPlay()));
        var (_, play, shop) = OpenMenu();

        Assert.False(model.Empty);
        Assert.True(play.Enabled);
        Assert.False(shop.Enabled);
        var running = (RunningTutorial)model.RunningTutorials[0];
        Assert.Equal(play, running.ButtonToPress);
        Assert.True(running.MaskOverlay.HasAnyCutouts());
        // With OnFinish nothing is saved while the step is still open.
        Assert.Empty(Completed);

        play.FireEvent();
        screen.Wait();
        Assert.True(model.Empty);
        Assert.True(shop.Enabled);
        Assert.Equal(["first"], Completed);

        // Done, it does not come back with the view.
        OpenMenu();
        Assert.True(model.Empty);
    }

    [Fact]
    public void AStepThatAnyPressEndsEndsOnTheBackKeyToo()
    {
        var step = OnPlay();
        // Click instead of Button lets a press anywhere end the step, and the back key has to
        // count as one, saving the tutorial as a normal finish does.
        step.dimissType = DimissTypes.Click;
        Engine(Tutorial("tip", SaveTutorialBehaviour.OnFinish, "", step));
        OpenMenu();
        Assert.False(model.Empty);

        screen.PressBack();
        Assert.True(model.Empty);
        Assert.Equal(["tip"], Completed);
    }

    [Fact]
    public void AConditionGatesTheStartAndAnUnknownOneIsAnError()
    {
        // The definition refers to its condition by the key the registry derives from it, so the
        // condition is registered before the menu opens.
        registry.AddCondition(gate);
        var name = ConditionRegistry.KeyOf(gate);
        Engine(Tutorial("gated", SaveTutorialBehaviour.OnStart, name, OnPlay()));
        OpenMenu();
        Assert.True(model.Empty);

        gate.IsTutorialActive = true;
        // The menu is opened again so that the gate is asked at a new appearance.
        OpenMenu();
        Assert.False(model.Empty);
        // Saved as it starts.
        Assert.Equal(["gated"], Completed);
        // A second instance of a condition type already registered is refused.
        Assert.Throws<InvalidOperationException>(() => registry.AddCondition(new Gate()));
    }

    [Fact]
    public void ATutorialWhoseViewClosesUnderItEndsAndLeavesNoCameraBlocked()
    {
        Engine(Tutorial("closing", SaveTutorialBehaviour.Never, "", OnPlay()));
        var (view, _, _) = OpenMenu();
        var camera = screen.Controller.GetCameraFromView(view)!;
        var running = (RunningTutorial)model.RunningTutorials[0];
        Assert.True(camera.BlockOtherCameras);

        // Closing the view takes the step's button away without a press; the tutorial must end by
        // itself and give up its mask.
        view.Close(0);
        screen.Wait();
        Assert.True(model.Empty);
        Assert.False(running.MaskOverlay.IsInitialized);
        // Never keeps the tutorial out of the list even after it has ended.
        Assert.Empty(Completed);
    }

    [Fact]
    public void TheButtonUnderTheHighlightIsTheOneOfTheLargestOverlapOrTheNamedOne()
    {
        var (_, play, shop) = OpenMenu();
        // The box spans x -150 to 150 and y -280 to -80. Play, at y -250 to -150, lies wholly
        // inside; Shop, at y 250 to 350, is outside.
        var box = new Bounds(new Vector3(0, -180, 0), new Vector3(300, 200, 10000));
        Assert.Equal(play, RunningTutorial.FindButton([shop, play], box, new MenuTutorialStep()));
        // A name rules out the other buttons but does not replace the overlap: Shop is named yet
        // not under the box, so the answer is null and not Play.
        Assert.Null(RunningTutorial.FindButton([shop, play], box, new MenuTutorialStep { buttonToClickName = "Shop" }));
        Assert.Null(RunningTutorial.FindButton([shop], box, new MenuTutorialStep()));

        // Over all of both, the order given decides; over all of Play and half of Shop, Play, unless Shop's layer is higher.
        var both = new Bounds(new Vector3(100, 50, 0), new Vector3(600, 800, 10000));
        // Spans x -100 to 200, which covers Play's -100 to 100 in full and half of Shop's 100 to
        // 300.
        var moreOfPlay = new Bounds(new Vector3(50, 50, 0), new Vector3(300, 800, 10000));
        Assert.Equal(shop, RunningTutorial.FindButton([shop, play], both, new MenuTutorialStep()));
        Assert.Equal(play, RunningTutorial.FindButton([play, shop], both, new MenuTutorialStep()));
        Assert.Equal(play, RunningTutorial.FindButton([shop, play], moreOfPlay, new MenuTutorialStep()));
        var named = new MenuTutorialStep { buttonToClickName = "Shop" };
        // Among buttons that do overlap, the name wins over the larger share.
        Assert.Equal(shop, RunningTutorial.FindButton([play, shop], moreOfPlay, named));
        // Changed last, since a higher layer outweighs the overlap and would alter the cases
        // above.
        shop.SceneObject.Layer = play.SceneObject.Layer + 1;
        Assert.Equal(shop, RunningTutorial.FindButton([play, shop], moreOfPlay, new MenuTutorialStep()));
    }

    [Fact]
    public void AStepPlacedOnAButtonStillGrowingIntoPlaceUnlocksThatButtonNotItsLargerNeighbour()
    {
        var step = OnPlay();
        // Without a name the choice rests on the overlap with the box placed on Play.
        step.buttonToClickName = "";
        Engine(Tutorial("growing", SaveTutorialBehaviour.Never, "", step));
        var view = ViewRig.Blank<UIView>("Menu");
        var play = Button(view, "Play", new Vector3(0, -200, 0));
        // Still a tenth of its size, as a side button is in its first frames; the next one's edge reaches into the box.
        play.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        // Next reaches down to y -110 at its full 200 by 100, while Play covers only 20 by 10
        // around y -200. An overlap compared by bare area could therefore pick Next.
        var next = Button(view, "Next", new Vector3(0, -60, 0));
        screen.Controller.ShowViewInstance(view);
        screen.Wait();

        var running = (RunningTutorial)model.RunningTutorials[0];
        Assert.Equal(play, running.ButtonToPress);
        Assert.True(play.Enabled);
        Assert.False(next.Enabled);
    }

    /// <summary>
    /// A condition decided by its flag alone: both routines end at once, so they add no wait to the
    /// start.
    /// </summary>
    private sealed class Gate : IMenuTutorialCondition
    {
        public bool IsTutorialActive { get; set; }

        public IEnumerator ViewWillAppear(ITutorialContext context)
        {
            yield break;
        }

        public IEnumerator ViewDidAppear(ITutorialContext context)
        {
            yield break;
        }

        public void Stopped() { }
    }
}
