using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests.Map;

/// <summary>The garden's buttons: one view while the map has the screen, hidden around tasks, and the back key's question.</summary>
public sealed class MainMapUITests : IDisposable
{
    private readonly ViewFixture fixture = new(540, 960);
    private readonly FlowStack flows = new();
    private readonly MemorySettings settings = new();
    private readonly BackKey back;
    private readonly MainMapUI ui;

    public MainMapUITests()
    {
        back = new BackKey(fixture.Controller);
        ui = new MainMapUI(fixture.Controller, new AssetModel(), settings, flows, back);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void TheScreenShowsOneButtonsViewHoweverOftenItIsAcquiredAndNoneOnceLost()
    {
        ui.ScreenAcquired();
        ui.ScreenAcquired();
        fixture.Wait();
        Assert.Single(SceneLoop.FindAll<MainMapButtonsView>());

        ui.ScreenLost();
        fixture.Wait();

        Assert.Null(ui.ButtonsView);
        Assert.Empty(SceneLoop.FindAll<MainMapButtonsView>());
    }

    [Fact]
    public void HidingSendsTheButtonsAwayAndShowingBringsThemBackEachOnlyOnce()
    {
        ui.ScreenAcquired();
        fixture.Wait();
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
        fixture.Wait();
        var cover = fixture.Open(ViewFixture.Blank<UIView>("Cover"));
        back.Press();
        Assert.Null(flows.Top);

        cover.Close(0);
        fixture.Wait();
        back.Press();
        fixture.Wait();

        Assert.IsType<QuitGameFromMapController>(flows.Top);
        Assert.Single(SceneLoop.FindAll<QuitGameFromMapView>());
    }

    [Fact]
    public void StayingClosesTheQuestionAndSavesNothing()
    {
        ui.ScreenAcquired();
        fixture.Wait();
        back.Press();
        fixture.Wait();
        var question = SceneLoop.FindAll<QuitGameFromMapView>().Single();

        question.Clicked(new UIEvent(question.SceneObject));
        fixture.Wait();

        Assert.Null(flows.Top);
        Assert.Equal(0, settings.Saves);
        Assert.True(question.IsClosing || !question.IsAlive());
    }

    /// <summary>Counts the frames that a routine takes on a fiber of its own.</summary>
    private int Steps(IEnumerator routine)
    {
        var fiber = new Fiber(routine, FiberBucket.Manual);
        var steps = 1;
        while (fiber.Step())
        {
            fixture.Step();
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
