/*
 * Runs three gift templates through their routines and checks the box's animation, visibility and
 * tap setting between them. Each test loads a gift, initializes it, then plays Appear and, where
 * the test goes further, Animate or Disappear. The shared Run helper finishes one routine before
 * the next begins, and its callback checks what plays while the routine has only just started.
 */
using CorvaneModules.LevelCalendar;
using Moravel.LevelCalendar.Valentines;
using Orvelind.Engine.Animation;
using static Orvelind.Game.Tests.Calendar.CalendarThemes;

namespace Orvelind.Game.Tests.Calendar;

/// <summary>
/// The Valentine's gifts from their real templates: the box opens in the last day's own way on the fourteenth day, the
/// plain heart stays frozen until it is opened, and the small heart opens without waiting for a tap.
/// </summary>
public sealed class ValentinesGiftTests : IDisposable
{
    private const string Bundle = "LevelCalendarValentines";

    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(3, "Open", 0)]
    [InlineData(13, "FinalOpen", -10)]
    public void TheBoxOpensInTheLastDaysOwnWayOnTheFourteenthDay(int dayIndex, string open, float y)
    {
        var gift = Load<ValentinesPrimaryGift>(Bundle, "VisualGift");
        var box = gift.Transform.Find("Pivot/Box")!.SceneObject.Require<SkeletonPlayer>();
        // Read before the gift is initialized, because the fourteenth day moves the box and the
        // template's own height would be lost.
        var restingY = box.Transform.LocalPosition.Y;
        gift.InitializeVisualDayInfo(VisualDay(dayIndex, DayState.Completed, giftWaiting: true));
        gift.Initialize();
        Assert.False(box.SceneObject.ActiveSelf);
        // Only index 13 uses the row's y, so the 0 in the other row is never compared; that box
        // must stay at its resting height.
        Assert.Equal(dayIndex == 13 ? y : restingY, box.Transform.LocalPosition.Y, 3);

        Run(gift.Appear());
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.True(gift.UseTapToContinue);
        Run(gift.Animate(), () => Assert.Equal(open, Playing(box)));
    }

    [Fact]
    public void ThePlainHeartStaysFrozenUntilItIsOpened()
    {
        var gift = Load<ValentineVisualGift>(Bundle, "VisualGiftHeart");
        var box = gift.Transform.Find("Pivot/Box")!.SceneObject.Require<SkeletonPlayer>();
        gift.Initialize();
        Run(gift.Appear());
        // A time scale of 0 holds the animation still after the gift has appeared; opening it must
        // bring the scale back to 1.
        Assert.Equal(0, box.TimeScale);

        Run(gift.Animate(), () => Assert.Equal("Open", Playing(box)));
        Assert.Equal(1, box.TimeScale);
        Run(gift.Disappear());
        Assert.False(gift.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSmallHeartOpensAsItComesInWithoutATap()
    {
        var gift = Load<ValentinesSecondaryGift>(Bundle, "VisualGiftSecondary");
        var box = gift.Transform.Find("Box")!.SceneObject.Require<SkeletonPlayer>();
        var shine = gift.Transform.Find("Shine")!;
        gift.Initialize();
        Assert.False(gift.UseTapToContinue);
        Assert.False(box.SceneObject.ActiveSelf);

        // Taken after Initialize and before Appear, so the check below proves that the shine ends
        // Appear at the size it started with.
        var scale = shine.LocalScale.X;
        // Open is expected during Appear itself, and this test never runs Animate.
        Run(gift.Appear(), () => Assert.Equal("Open", Playing(box)));
        Assert.Equal(scale, shine.LocalScale.X, 3);
        Run(gift.Disappear());
        Assert.False(box.SceneObject.ActiveSelf);
        Assert.False(shine.SceneObject.ActiveSelf);
    }

    /// <param name="started">What holds once the routine has begun.</param>
    private void Run(IEnumerator routine, Action? started = null)
    {
        // One step starts the routine, so the callback sees its first effects before the wait lets
        // it play out. A routine that has not ended after the wait fails the test.
        var fiber = new Fiber(routine);
        screen.Step();
        started?.Invoke();
        screen.Wait(2);
        Assert.True(fiber.IsTerminated);
    }
}
