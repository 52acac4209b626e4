/*
 * Checks that a wait for a tutorial step's view outlives the closing of that view in
 * mid-animation. The test drives two clocks by hand: screen.Step moves the views, and fiber.Step
 * moves the query's coroutine. Each loop advances the views first, so the query looks at the state
 * of the frame just done.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ViewTutorials;

namespace Orvelind.Game.Tests;

public sealed class TutorialViewQueryTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AStepViewClosedWhileTheViewsAnimateIsWaitedForAgain()
    {
        var query = new TutorialViewQuery(screen.Views);
        var first = ViewRig.Blank<UIView>("SettingsView");
        first.UseDefaultViewAnimator = true;
        screen.Views.ShowViewInstance(first);
        var found = new EnumeratorResult<IUIView>();
        var fiber = new Fiber(query.WaitForStepViewToShowOnTop("SettingsView", found), FiberBucket.Manual);
        fiber.Step();
        Assert.True(screen.Views.AnyViewsAnimating);
        Assert.True(UICamera.InputDisabled);

        // A change of the full screen closes every view before the step's view has come to rest.
        screen.Views.CloseAll();
        for (var frame = 0; frame < 120; frame++)
        {
            screen.Step();
            fiber.Step();
        }
        Assert.False(fiber.IsTerminated);
        Assert.Null(found.value);
        Assert.False(UICamera.InputDisabled);

        // A new instance under the same name, so Assert.Same below tells it from the closed one.
        var again = ViewRig.Blank<UIView>("SettingsView");
        screen.Views.ShowViewInstance(again);
        // The 120-frame cap turns an endless wait into a failed assertion instead of a hang.
        for (var frame = 0; frame < 120 && !fiber.IsTerminated; frame++)
        {
            screen.Step();
            fiber.Step();
        }
        Assert.True(fiber.IsTerminated);
        Assert.Same(again, found.value);
        Assert.False(UICamera.InputDisabled);
    }
}
