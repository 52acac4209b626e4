/*
 * Checks how views and their parts animate when views open and close, when a popup sends the views
 * below it away, and when the screen changes size in between. The helpers build a blank view with
 * a bar at a known resting place, and popups that carry the trigger which moves the views below.
 * Most tests start a movement, disturb it with a close, a resize or a second slide, let
 * screen.Wait run it out, and compare the bar's height. Fibers made here without a bucket are
 * advanced by those waits.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.ViewStackAnimation;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;

namespace Orvelind.Game.Tests;

public sealed class ViewAnimatorTests : IDisposable
{
    /// <summary>
    /// 80 below the top edge of a 960-high screen, whose centre is 0 and top 480. The bar is
    /// anchored to the top, so on a 1600-high screen it rests at 800 - 80 = 720, the number that
    /// the resize tests expect.
    /// </summary>
    private static readonly Vector3 Resting = new(0, 400, 0);
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AFadeGivesTheCameraBackAsItWas()
    {
        var view = ViewRig.Blank<UIView>();
        view.BackgroundColor = Color.White;
        view.SceneObject.Add<ViewAnimatorFade>().curve = Curves("Pop");
        screen.Views.ShowViewInstance(view);
        var camera = view.ViewCamera!;
        // While it fades, the camera draws into a target of its own; at the end that has to be
        // null again, with the clear mode and colour restored.
        Assert.NotNull(camera.Target);

        screen.Wait();
        Assert.Equal((null, ClearMode.Color, Color.White), (camera.Target, camera.Clear, camera.BackgroundColor));
        // Any further camera made for the fade must be gone as well.
        Assert.Same(camera, Assert.Single(Camera.All));
    }

    [Fact]
    public void AViewClosedInTheMiddleOfItsFadeLeavesNothingBehind()
    {
        var view = ViewRig.Blank<UIView>();
        view.SceneObject.Add<ViewAnimatorFade>().curve = Curves("Pop");
        screen.Views.ShowViewInstance(view);
        // Short enough to leave the fade unfinished when the close comes.
        screen.Wait(0.1f);
        view.Close(0);
        screen.Wait();
        Assert.Equal(0, screen.Views.StackCount);
        Assert.Empty(Camera.All);
    }

    /// <summary>
    /// With no trigger on the middle view, the popup sends both views out. A trigger on the middle
    /// view stops the effect there, so the lower one stays. If that trigger also ignores others,
    /// the middle one stays too.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    public void APopupSendsTheViewsBelowOutAndBack(
        bool middleTriggers,
        bool middleIgnores,
        bool lowerMoves,
        bool middleMoves
    )
    {
        var (lower, middle) = (OpenWithBar(), OpenWithBar());
        // OpenWithBar returns the bar, so its parent is the view. The trigger is added after the
        // view has opened, so that opening has not already sent the lower view out.
        if (middleTriggers)
            middle.Parent!.SceneObject.Add<ViewStackAnimationTrigger>().IgnoreOtherTriggers = middleIgnores;

        var popup = screen.Open(Popup());
        Assert.Equal((lowerMoves, middleMoves), (lower.LocalPosition.Y > 960, middle.LocalPosition.Y > 960));

        popup.Close(0);
        screen.Wait();
        Assert.Equal((Resting, Resting), (lower.LocalPosition, middle.LocalPosition));
    }

    [Fact]
    public void TheViewsBelowAClosingPopupComeBackAndTakeTapsWhileItFades()
    {
        var lower = ViewRig.Blank<UIView>();
        var bar = Child(lower);
        bar.Add<ViewAnimatorSlideIn>().curve = Curves("Slide");
        var button = new SceneObject("Accept");
        button.Transform.SetParent(lower.Transform, false);
        // Without a collider the tap would have nothing to hit.
        button.Add<BoxCollider>().Size = new Vector3(200, 100, 1);
        var clicks = button.Add<ClickCounter>();
        screen.Open(lower);
        var popup = Popup();
        popup.SceneObject.Add<ViewAnimatorFade>().curve = Curves("Pop");
        screen.Open(popup);
        // The button hangs on the view and not on the sliding bar, so this point stays right while
        // the bar moves.
        var point = lower.ViewCamera!.WorldToScreen(button.Transform.Position).XY();

        popup.Close(0);
        screen.Step();
        // Press and release are queued in separate frames to make a full click, all while the
        // popup is still fading.
        InputQueue.Press(point);
        screen.Step();
        InputQueue.Release(point);
        screen.Step();
        Assert.Equal(1, clicks.Count);
        // On its way back already, while the popup is still there.
        var before = bar.Transform.LocalPosition.Y;
        screen.Step();
        // Still two views, so the click and the bar's movement above really happened before the
        // popup was gone.
        Assert.Equal(2, screen.Views.StackCount);
        Assert.NotEqual(before, bar.Transform.LocalPosition.Y);

        screen.Wait();
        Assert.Equal((1, Resting), (screen.Views.StackCount, bar.Transform.LocalPosition));
    }

    [Fact]
    public void APartThatWasAwayDuringAResizeReturnsToItsNewPlace()
    {
        var bar = OpenWithBar();
        var popup = screen.Open(Popup());
        Screen.Resize(640, 1600);
        screen.Step();
        // The away place has to follow the new height; the old one, just above 960, need not be
        // beyond the new edge.
        Assert.True(bar.LocalPosition.Y > 1600);

        popup.Close(0);
        screen.Wait();
        Assert.Equal(720, bar.LocalPosition.Y, 0.01);
    }

    [Fact]
    public void APartSentAwayDuringItsEntranceAndResizedWhileAwayReturnsToItsNewPlace()
    {
        // As the garden's bars when a popup opens with the garden, and the window changes its shape under the popup.
        var view = ViewRig.Blank<UIView>();
        var bar = Child(view);
        bar.Add<ViewAnimatorSlideIn>().curve = Curves("Slide");
        screen.Views.ShowViewInstance(view);
        // One frame into the entrance, the bar is still on its way in when the popup sends it out.
        // Its return must aim at the authored place and not at where it was caught.
        screen.Step();
        var popup = screen.Open(Popup());
        Assert.True(bar.Transform.LocalPosition.Y > 960);

        Screen.Resize(640, 1600);
        screen.Step();
        Assert.True(bar.Transform.LocalPosition.Y > 1600);
        popup.Close(0);
        screen.Wait();
        Assert.Equal(720, bar.Transform.LocalPosition.Y, 0.01);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APartAwayInAViewSwitchedOffDuringAResizeReturnsToItsNewPlace(bool buttonStrip)
    {
        screen.Step();
        var view = ViewRig.Blank<UIView>();
        var bar = Child(view);
        var animator = Animator(bar, buttonStrip);
        screen.Open(view);
        // As the garden takes its buttons away while a story task plays, and gives them back after.
        _ = new Fiber(animator.AnimateOut());
        screen.Wait();
        // Switched off before the resize, so the part is not active in the frame when the screen
        // changes, and has to catch up once it is back on.
        view.SceneObject.SetActive(false);
        Screen.Resize(640, 1600);
        screen.Step();
        view.SceneObject.SetActive(true);
        _ = new Fiber(animator.AnimateIn());
        screen.Wait();
        Assert.Equal(720, bar.Transform.LocalPosition.Y, 0.01);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void APartResizedInTheMiddleOfItsSlideEndsAtItsNewPlace(bool buttonStrip, bool comingBack)
    {
        screen.Step();
        var view = ViewRig.Blank<UIView>();
        var bar = Child(view);
        var animator = Animator(bar, buttonStrip);
        screen.Open(view);
        screen.Wait();
        // A part can only come back from its away place, so it is sent there first and given time
        // to arrive.
        if (comingBack)
        {
            _ = new Fiber(animator.AnimateOut());
            screen.Wait();
        }
        // As the garden's buttons when a popup closes, or opens, while the player drags the window's edge.
        _ = new Fiber(comingBack ? animator.AnimateIn() : animator.AnimateOut());
        // Leaves the slide under way when the screen changes.
        screen.Wait(0.05f);
        Screen.Resize(640, 1600);
        screen.Wait();

        // The strip's away place lies 300 above its resting one; a sliding part goes beyond the screen's edge.
        var y = bar.Transform.LocalPosition.Y;
        // Coming back ends at the new resting place, 720. The strip's away place is 720 + 300 =
        // 1020, while a sliding part has no fixed away place here and only has to be beyond 1600.
        if (comingBack)
            Assert.Equal(720, y, 0.01);
        else if (buttonStrip)
            Assert.Equal(1020, y, 0.01);
        else
            Assert.True(y > 1600, $"away at {y}");
    }

    /// <summary>
    /// A part of an opening view whose entrance waits out its delay while the window grows sets off from beyond the new
    /// shape's edge: from the old shape's away place it stood inside the taller screen at once.
    /// </summary>
    [Fact]
    public void APartResizedBeforeItsEntranceSlidesInFromBeyondTheNewEdge()
    {
        screen.Step();
        var view = ViewRig.Blank<UIView>();
        var bar = Child(view);
        var slide = bar.Add<ViewAnimatorSlideIn>();
        slide.curve = Curves("Slide");
        slide.Delay = 0.3f;
        screen.Views.ShowViewInstance(view);
        // 0.1 s lies within the delay of 0.3 s, so the bar has not set off when the screen grows.
        screen.Wait(0.1f);
        Screen.Resize(640, 1600);
        screen.Step();
        var away = bar.Transform.LocalPosition.Y;
        Assert.True(away > 1600, $"away at {away}");

        var y = away;
        // Steps until the bar first moves. The cap of 60 frames keeps a bar that never starts from
        // hanging the test.
        for (var step = 0; step < 60 && y == away; step++)
        {
            screen.Step();
            y = bar.Transform.LocalPosition.Y;
        }
        // The first move must go inwards from the new away place and still be outside the screen,
        // so no jump into view can pass.
        Assert.True(y > 1600 && y < away, $"from {away} to {y} in the slide's first step");
        screen.Wait();
        Assert.Equal(720, bar.Transform.LocalPosition.Y, 0.01);
    }

    /// <summary>
    /// The strip rests at 400 and its away place is 300 higher, at 700.
    /// </summary>
    [Theory]
    [InlineData(true, 700)]
    [InlineData(false, 400)]
    public void OfTwoSlidesOfAButtonStripThatOverlapTheLaterDecides(bool outLast, float expected)
    {
        screen.Step();
        var view = ViewRig.Blank<UIView>();
        var bar = Child(view);
        var away = new SceneObject("Away");
        away.Transform.SetParent(bar.Transform, false);
        away.Transform.LocalPosition = new Vector3(0, 300, 0);
        var strip = bar.Add<ButtonAreaAnimator>();
        strip.InvisiblePosition = away.Transform;
        screen.Open(view);
        if (!outLast)
        {
            _ = new Fiber(strip.AnimateOut());
            screen.Wait();
        }
        // As a popup's views below come back while the garden hides its buttons for a story task, or the reverse.
        _ = new Fiber(outLast ? strip.AnimateIn() : strip.AnimateOut());
        // The first slide heads for where the strip already is, and the second, 0.05 s later, for
        // the other end. When the first runs out it must not pull the strip back.
        screen.Wait(0.05f);
        _ = new Fiber(outLast ? strip.AnimateOut() : strip.AnimateIn());
        screen.Wait();
        Assert.Equal(expected, bar.Transform.LocalPosition.Y, 0.01);

        // A later resize and return must still end at 720, so the overlap may not have spoiled the
        // remembered resting place.
        Screen.Resize(640, 1600);
        screen.Step();
        _ = new Fiber(strip.AnimateIn());
        screen.Wait();
        Assert.Equal(720, bar.Transform.LocalPosition.Y, 0.01);
    }

    [Fact]
    public void APartThatHidItselfComesBackAfterTheDelay()
    {
        var view = ViewRig.Blank<UIView>();
        var part = Child(view).Add<ViewAnimatorToggleVisibility>().SceneObject;
        screen.Open(view);
        var popup = screen.Open(Popup());
        // Added once the popup is open, since it matters only when the popup closes.
        popup.SceneObject.Add<ViewStackDelayNextAnimateIn>().DelayDuration = 0.5f;

        popup.Close(0);
        // 0.4 s is within the delay of 0.5 s, so the part is still hidden. The next wait brings
        // the time to 0.7 s, past it.
        screen.Wait(0.4f);
        Assert.False(part.ActiveSelf);
        screen.Wait(0.3f);
        Assert.True(part.ActiveSelf);
    }

    [Fact]
    public void APopupThatClosesWithinTheDelayHoldsThePartBackOnlyForWhatIsLeftOfIt()
    {
        var view = ViewRig.Blank<UIView>();
        var part = Child(view).Add<ViewAnimatorToggleVisibility>().SceneObject;
        screen.Open(view);
        var first = screen.Open(Popup());
        // The delay of 1 s runs from this popup's close. The second popup closes at 0.7 s, the
        // part is still hidden at 0.9 s, and it is back by 1.3 s. A delay begun anew at the second
        // close would last until 1.7 s and fail the last check.
        first.SceneObject.Add<ViewStackDelayNextAnimateIn>().DelayDuration = 1;
        first.Close(0);
        screen.Wait(0.2f);
        // As the out-of-lives view comes up after a level's start view.
        var second = Popup();
        screen.Views.ShowViewInstance(second);
        screen.Wait(0.5f);

        second.Close(0);
        screen.Wait(0.2f);
        Assert.False(part.ActiveSelf);
        screen.Wait(0.4f);
        Assert.True(part.ActiveSelf);
    }

    [Fact]
    public void APostponedSlideWaitsOutsideUntilItIsReleased()
    {
        var view = ViewRig.Blank<UIView>();
        var slide = Child(view).Add<PostponedViewAnimatorSlideIn>();
        slide.curve = Curves("Slide");
        screen.Open(view);
        // Opening the view has run its course, yet the part is still outside, because only
        // Activate starts its slide.
        Assert.True(slide.Transform.LocalPosition.Y > 960);

        slide.Activate();
        screen.Wait();
        Assert.Equal((Resting, Vector3.One), (slide.Transform.LocalPosition, slide.Transform.LocalScale));
    }

    private sealed class ClickCounter : Component
    {
        public int Count { get; private set; }

        public void OnClick() => Count++;
    }

    /// <summary>The garden's button strip, whose away place is a child 300 above it, or a sliding part.</summary>
    private static IViewAnimateAtStackChange Animator(SceneObject bar, bool buttonStrip)
    {
        if (!buttonStrip)
        {
            var slide = bar.Add<ViewAnimatorSlideIn>();
            slide.curve = Curves("Slide");
            return slide;
        }
        var away = new SceneObject("Away");
        away.Transform.SetParent(bar.Transform, false);
        // Relative to the bar, which is why the expected away heights are the bar's resting height
        // plus 300.
        away.Transform.LocalPosition = new Vector3(0, 300, 0);
        var strip = bar.Add<ButtonAreaAnimator>();
        strip.InvisiblePosition = away.Transform;
        return strip;
    }

    private static ViewAnimatorCurve Curves(string name) =>
        Resources.Require<ViewAnimatorCurve>($"ViewAnimations/{name}");

    private static UIView Popup()
    {
        var view = ViewRig.Blank<UIView>();
        // Added before the view is shown, so that its opening already sends the parts below away.
        view.SceneObject.Add<ViewStackAnimationTrigger>();
        return view;
    }

    private static SceneObject Child(UIView view)
    {
        var child = new SceneObject("Bar");
        child.Transform.SetParent(view.Transform, false);
        // Placed before the view is shown, so that the animators find the bar at its resting
        // place.
        child.Transform.LocalPosition = Resting;
        var element = child.Add<UIElement>();
        (element.Size, element.autoSizing) = (new Vector2(100), UIAutoSizing.TopAnchor);
        return child;
    }

    /// <summary>
    /// Returns the bar's transform, not the view's; callers reach the view through Parent.
    /// </summary>
    private Transform OpenWithBar()
    {
        var view = ViewRig.Blank<UIView>();
        var bar = Child(view);
        bar.Add<ViewAnimatorSlideIn>().curve = Curves("Slide");
        screen.Open(view);
        return bar.Transform;
    }
}
