/*
 * Shows, stacks, closes and fades views through the view manager and checks what each view was
 * told and what is left on the stack. Time moves only when a test steps the rig: Open runs about a
 * second of frames after showing a view, while a test that needs the moment before it has settled
 * calls Views directly and waits later. The fake views log their calls as words, and TakeCalls
 * hands over the log and empties it, so each check sees only what came since the last one.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace Orvelind.Game.Tests;

public sealed class ViewManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so each one
    /// starts on a rig of its own.
    /// </summary>
    private readonly ViewRig screen = new();

    private UIViewManager Views => screen.Views;

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AViewHearsItsLifeInOrderAndHandsTheFocusBack()
    {
        var lower = screen.Open(Blank());
        Assert.Equal("load appearing focus appeared", lower.TakeCalls());

        var upper = Views.ShowViewInstance(Blank());
        // No frame has passed since the view was shown, so it is closed while still appearing, and
        // its log lacks "appeared". The first result stands, but can be read only once the view
        // has left.
        upper.View.Close("first");
        upper.View.Close("second");
        Assert.Null(upper.ClosingResult);
        screen.Wait();

        Assert.Equal("load appearing focus leaving blur left", upper.View.TakeCalls());
        Assert.Equal("blur focus", lower.TakeCalls());
        Assert.Equal("first", upper.ClosingResult);
        Assert.False(upper.View.IsAlive());
        Assert.False(Views.AnyViewsAnimating);
    }

    [Fact]
    public void ASecondCloseWithoutAResultIsHarmless()
    {
        var lower = screen.Open(Blank());
        lower.TakeCalls();
        var upper = screen.Open(Blank("Upper"));

        upper.Close(null);
        Assert.True(upper.IsClosing);
        screen.Step();
        // This close lands one frame into the first one. A second departure would show as another
        // "focus" in the lower view's log.
        upper.Close(null);
        screen.Wait();

        Assert.Equal("blur focus", lower.TakeCalls());
        Assert.False(upper.IsAlive());
    }

    [Fact]
    public void AViewThatClosesWhileLoadingDoesNotStayOpen()
    {
        // The fake view closes itself on this parameter while it loads; the 7 is its own result.
        var state = Views.ShowViewInstance(Blank(), "close at once");
        screen.Wait();
        Assert.Equal((7, 0), (state.ClosingResult, Views.StackCount));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void OnlyAPoolWithAnAmountReusesItsCopies(int amount, bool isReused)
    {
        var template = Blank("Pooled");
        template.PoolingAmount = amount;
        Views.AddNewViewToPool(template);
        var first = Views.ShowView("Pooled");
        first.View.Close(5);
        screen.Wait();

        // The bare null must arrive as one null parameter, and a copy from the pool must no longer
        // count as closing.
        var second = Views.ShowView("Pooled", null);
        Assert.Equal(isReused, first.View == second.View);
        Assert.False(second.View.IsClosing);
        Assert.Equal([null], second.View.Parameters);
        // The result stays with the first showing, even when its view is already open again.
        Assert.Equal(5, first.ClosingResult);
    }

    [Fact]
    public void AnUnknownViewIsRefusedWithoutALayer()
    {
        Assert.Throws<InvalidOperationException>(() => Views.ShowView<FakeUIView>());
        Assert.Throws<InvalidOperationException>(() => Views.ShowView("Nothing"));
        Assert.Equal(0, Views.StackCount);
    }

    [Fact]
    public void ClosingAllSparesTheBottomZoneAndTheExceptionsAndSaysGoodbyeOnce()
    {
        var banner = Blank("Banner");
        banner.UseBottomViewZone = true;
        var (kept, closing) = (screen.Open(Blank("Kept")), screen.Open(Blank()));
        var cut = Views.ShowViewInstance(Blank());
        screen.Open(banner);
        closing.TakeCalls();
        // This view is already leaving when CloseAll comes, so one "leaving" and one "left" in its
        // log show that it isn't closed twice. CloseAll gives 0 as the result of a view that it
        // closes itself.
        closing.Close(1);

        Views.CloseAll(kept);
        screen.Wait();

        Assert.Equal(["Kept", "Banner"], Views.GetViewNameStack());
        Assert.Same(kept, Views.GetTopLayerView());
        Assert.Equal("leaving blur focus left", closing.TakeCalls());
        Assert.Equal(0, cut.ClosingResult);
    }

    [Fact]
    public void LayersStayDistinctAndInOrderAsTheirNumbersRunOut()
    {
        var banner = Blank();
        banner.UseBottomViewZone = true;
        screen.Open(banner);
        var (lowest, top) = (screen.Open(Blank()), screen.Open(Blank()));
        for (var i = 0; i < 30; i++)
        {
            var next = Views.ShowViewInstance(Blank()).View;
            int[] numbers = [.. new[] { lowest, top, next }.Select(view => view.SceneObject.Layer)];
            // Equal to its own sorted, distinct copy means strictly rising: 20, 23, 24 passes,
            // while 20, 24, 24 and 20, 24, 23 fail.
            Assert.Equal(numbers.Distinct().Order(), numbers);
            Assert.DoesNotContain(banner.SceneObject.Layer, numbers);
            // Thirty rounds share the eleven numbers from 20 to 30 while the lowest view stays
            // open, so numbers have to be used again without upsetting the order.
            Assert.InRange(next.SceneObject.Layer, 20, 30);
            top.Close(0);
            screen.Wait(0.1f);
            top = next;
        }
    }

    /// <summary>
    /// The design size is 640 x 960. A narrower window keeps the width: 640 * 1920 / 1080 = 1137.8
    /// high. A wider one keeps the height: 960 * 1536 / 2048 = 720 wide. A limit of 700 caps that
    /// width, and the height follows: 700 / 0.75 = 933.3. With the fill on, the width stays 640
    /// there too, which gives 853.3.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 0, 640, 1137.8)]
    [InlineData(1536, 2048, false, 0, 720, 960)]
    [InlineData(1536, 2048, false, 700, 700, 933.3)]
    [InlineData(1536, 2048, true, 0, 640, 853.3)]
    public void AnOpenViewFollowsTheWindow(int width, int height, bool fill, float limit, double wide, double high)
    {
        var view = Blank();
        (view.fillToAspect, view.maxAjustedWidth) = (fill, limit);
        screen.Open(view);
        Screen.Resize(width, height);
        screen.Step();

        Assert.Equal(wide, view.GetElementSize().X, 0.1);
        Assert.Equal(high, view.GetElementSize().Y, 0.1);
        Assert.Equal(high / 2, view.ViewCamera!.OrthographicSize, 0.1);
    }

    [Fact]
    public void TheCameraSpansTheScreenWhileTheViewKeepsToTheSafeArea()
    {
        Screen.Resize(1080, 1920);
        Screen.SafeArea = new Rect(0, 0, 1080, 1820);
        var view = screen.Open(Blank());
        // 640 units across 1080 pixels make the safe 1820 pixels 1078.5 units high. The camera
        // still spans all 1920, half of which is 568.9 units, and the view's middle lies at 1820 /
        // 2 = 910 pixels.
        Assert.Equal(1078.5, view.GetElementSize().Y, 0.1);
        Assert.Equal(568.9, view.ViewCamera!.OrthographicSize, 0.1);
        Assert.Equal(910, view.ViewCamera.WorldToScreen(view.Transform.Position).Y, 0.1);
    }

    [Fact]
    public void AnOverlayIsSharedAndGoesWithItsLastUser()
    {
        Resources.Provide("TestOverlay", Blank().SceneObject);
        Views.AddViewFromResources("TestOverlay", removeWhenUsed: false);
        var (lower, upper) = (screen.Open(ViewRig.Blank<UIView>()), screen.Open(ViewRig.Blank<UIView>()));
        var overlay = lower.ObtainOverlay<FakeUIView>()!;
        Assert.Same(overlay, upper.ObtainOverlay<FakeUIView>());
        // Asking again must not count as a further user: the single close below has to release all
        // three requests, or the overlay would not drop to the lower view's layer.
        upper.ObtainOverlay<FakeUIView>();
        upper.ObtainOverlay<FakeUIView>();
        Assert.Equal(upper.SceneObject.Layer, overlay.SceneObject.Layer);

        upper.Close(0);
        screen.Wait();
        Assert.Equal(lower.SceneObject.Layer, overlay.SceneObject.Layer);

        Views.CloseAll();
        // No frame is stepped after CloseAll, so the overlay has left and unloaded by the time it
        // returns. One "load" in the log shows that changing layers did not reload it.
        Assert.Equal("load appearing appeared leaving left unload", overlay.TakeCalls());
        Assert.Null(Views.FindOverlay<FakeUIView>());
    }

    [Fact]
    public void FadeAndSwitchReplacesTheViewsBehindBlackWithInputOff()
    {
        Views.AddNewViewToPool(Blank("Next"));
        screen.Open(Blank());
        Views.FrontFill = 0;
        float? fillAtSwitch = null;
        Views.OnFadedToBlack += () => fillAtSwitch = Views.FrontFill;

        Views.FadeAndSwitchView("Next");
        screen.Wait(0.1f);
        Assert.True(UICamera.InputDisabled);
        // A request during a fade is dropped: the stack ends with one "Next", loaded once.
        Views.FadeAndSwitchView("Next");
        screen.Wait();

        Assert.Equal(["Next"], Views.GetViewNameStack());
        Assert.Equal("load appearing focus appeared", Views.FindView<FakeUIView>()!.TakeCalls());
        Assert.Equal((1, 0), (fillAtSwitch, Views.FrontFill));
        Assert.False(UICamera.InputDisabled || Views.IsFading);
    }

    [Theory]
    // Into black: the frame that starts it already darkens, and it is whole, with input back, a fade's worth of frames on.
    [InlineData(0f, 1f, 18)]
    // Out of black: that frame stays whole, as the screen behind is often built in it.
    [InlineData(1f, 0f, 19)]
    public void AFadeMovesFromItsFirstFrameUnlessItUncovers(float from, float to, int frames)
    {
        screen.Open(Blank());
        Views.FrontFill = from;
        var fade = new Fiber(Views.FadeCameraFrontFill(to, 0.3f));
        // The fill is read before any step, so this value is the first of those counted. A fade of
        // 0.3 s is 18 frames: into black the first value has already moved and 17 steps follow,
        // out of black it has not and 18 follow.
        List<float> shown = [Views.FrontFill];
        // The cap ends the loop if the fade never does.
        while (!fade.IsTerminated && shown.Count < 40)
        {
            screen.Step();
            shown.Add(Views.FrontFill);
        }

        Assert.Equal(frames, shown.Count);
        Assert.Equal(to, shown[^1]);
        Assert.Equal(to > from, shown[0] != from);
        Assert.All(
            shown.Zip(shown.Skip(1)),
            pair => Assert.True(Math.Abs(pair.Second - to) < Math.Abs(pair.First - to))
        );
        Assert.False(UICamera.InputDisabled);
    }

    private static FakeUIView Blank(string name = "View") => ViewRig.Blank<FakeUIView>(name);
}
