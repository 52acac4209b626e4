using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests.Map;

/// <summary>The garden's buttons: one view while the map has the screen, hidden around tasks, and the back key's question.</summary>
public sealed class MainMapUITests : IDisposable
{
    private readonly ViewRig rig = new(540, 960);
    private readonly FlowStack flows = new();
    private readonly MemorySettings settings = new();
    private readonly BackKey back;
    private readonly MainMapUI ui;

    public MainMapUITests()
    {
        back = new BackKey(rig.Controller);
        ui = new MainMapUI(rig.Controller, new AssetModel(), settings, flows, back);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheScreenShowsOneButtonsViewHoweverOftenItIsAcquiredAndNoneOnceLost()
    {
        ui.ScreenAcquired();
        ui.ScreenAcquired();
        rig.Wait();
        Assert.Single(SceneLoop.FindAll<MainMapButtonsView>());

        ui.ScreenLost();
        rig.Wait();

        Assert.Null(ui.ButtonsView);
        Assert.Empty(SceneLoop.FindAll<MainMapButtonsView>());
    }

    [Fact]
    public void HidingSendsTheButtonsAwayAndShowingBringsThemBackEachOnlyOnce()
    {
        ui.ScreenAcquired();
        rig.Wait();
        var root = ui.ButtonsView!.GetButtonAreaRoot();

        Assert.Equal(1, Steps(ui.ShowUI()));
        Assert.True(Steps(ui.HideUI()) > 1);
        Assert.False(root.ActiveSelf);
        Assert.Equal(1, Steps(ui.HideUI()));

        Assert.True(Steps(ui.ShowUI()) > 1);
        Assert.True(root.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyAsksBeforeLeavingOnlyWhenTheButtonsAreOnTop()
    {
        ui.ScreenAcquired();
        rig.Wait();
        var cover = rig.Open(ViewRig.Blank<UIView>("Cover"));
        back.Press();
        Assert.Null(flows.Top);

        cover.Close(0);
        rig.Wait();
        back.Press();
        rig.Wait();

        Assert.IsType<QuitGameFromMapController>(flows.Top);
        Assert.Single(SceneLoop.FindAll<QuitGameFromMapView>());
    }

    [Fact]
    public void StayingClosesTheQuestionAndSavesNothing()
    {
        ui.ScreenAcquired();
        rig.Wait();
        back.Press();
        rig.Wait();
        var question = SceneLoop.FindAll<QuitGameFromMapView>().Single();

        question.Clicked(new UIEvent(question.SceneObject));
        rig.Wait();

        Assert.Null(flows.Top);
        Assert.Equal(0, settings.Saves);
        Assert.True(question.IsClosing || !question.IsAlive());
    }

    // A view readied over frames, as a level's start or the season pass, leaves the garden's buttons on top with input
    // off until it shows: the back key pressed then must not put the question beneath the view when it comes. Input off
    // for any other reason, as while a screen fades in, keeps the key working.
    [Fact]
    public void TheRealBackKeyAsksNothingWhileAViewIsReadiedOverFrames()
    {
        var listener = ViewBackButtonListener.Create(rig.Controller);
        var garden = new MainMapUI(rig.Controller, new AssetModel(), settings, flows, listener);
        garden.ScreenAcquired();
        rig.Wait();
        var readying = new Fiber(UICamera.WithInputOff(FiberHelper.WaitForFrames(600)));
        rig.Step();
        Assert.True(UICamera.InputDisabled);

        rig.PressBack();
        Assert.Null(flows.Top);
        Assert.Empty(SceneLoop.FindAll<QuitGameFromMapView>());

        readying.Terminate();
        UICamera.DisableInput();
        rig.PressBack();
        UICamera.EnableInput();
        rig.Wait();
        Assert.IsType<QuitGameFromMapController>(flows.Top);
    }

    /// <summary>Counts the frames that a routine takes on a fiber of its own.</summary>
    private int Steps(IEnumerator routine)
    {
        var fiber = new Fiber(routine, FiberBucket.Manual);
        var steps = 1;
        while (fiber.Step())
        {
            rig.Step();
            steps++;
        }
        return steps;
    }

    private sealed class BackKey(CorvaneModules.GameCore.UI.IUIController controller) : IViewBackButtonListener
    {
        public event Action OnBackButtonDown = delegate { };

        public bool IsViewOnTop(IUIView? view) => view != null && controller.TopView == view;

        public void Press() => OnBackButtonDown();
    }
}
