/*
 * Checks when a resume counts as a return to the foreground, and when component handlers hear of
 * their widgets. Handlers write "+" and "-" into a list the test owns, and SceneLoop is stepped
 * and paused by hand, so the timing is exact. Each handler is built before the widgets it is to
 * hear of.
 */
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Foundation;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class LifeCycleTests : FreshStaticState
{
    [Fact]
    public void ComingBackFromAScreenTheGameOpenedIsNoReturnToTheForeground()
    {
        var returns = 0;
        new ApplicationLifeCycleEvents().ApplicationWillEnterForeground += () => returns++;
        // Covers one resume: the first NotifyPause(false) is swallowed, and the pause and resume
        // after it count as one return.
        new ActivityResumeHandler().PushIgnoreNextOnResumeEvent();
        SceneLoop.NotifyPause(false);
        Assert.Equal(0, returns);
        SceneLoop.NotifyPause(true);
        SceneLoop.NotifyPause(false);
        Assert.Equal(1, returns);
    }

    /// <summary>
    /// The bars split creation, the first step with a switch off and on, and destruction. With
    /// EnableDisable the switch gives "- +"; with Started the "+" waits for the step.
    /// </summary>
    [Theory]
    [InlineData(Handler.InitializationTiming.Created, "+ | | -")]
    [InlineData(Handler.InitializationTiming.Started, "| + | -")]
    [InlineData(Handler.InitializationTiming.EnableDisable, "+ | - + | -")]
    public void AHandlerFollowsItsComponentsAtItsTiming(Handler.InitializationTiming timing, string expected)
    {
        List<string> seen = [];
        _ = new Handler(timing, seen);
        var widget = new SceneObject("Widget");
        widget.Add<Widget>();
        widget.Add<LifecycleBroadcaster>();
        seen.Add("|");
        SceneLoop.Step();
        widget.SetActive(false);
        widget.SetActive(true);
        seen.Add("|");
        widget.DestroyNow();
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void WhatIsMadeAndDestroyedQuietlyReachesNoHandler()
    {
        List<string> seen = [];
        _ = new Handler(Handler.InitializationTiming.EnableDisable, seen);
        static SceneObject Make()
        {
            var widget = new SceneObject("Widget");
            widget.Add<Widget>();
            widget.Add<LifecycleBroadcaster>();
            return widget;
        }

        LifecycleBroadcasting.Quietly(() => Make().DestroyNow());
        // The throw has to leave broadcasting switched on again, or the widget made next would go
        // unheard.
        Assert.Throws<InvalidOperationException>(() =>
            LifecycleBroadcasting.Quietly(() => throw new InvalidOperationException())
        );
        var heard = Make();
        heard.DestroyNow();
        Assert.Equal("+ -", string.Join(" ", seen));
    }

    public sealed class Widget : Component;

    public sealed class Handler(Handler.InitializationTiming timing, List<string> seen)
        : ComponentLifecycleHandler<Widget>(timing)
    {
        protected override void InitializeComponent(Widget component) => seen.Add("+");

        protected override void TeardownComponent(Widget component) => seen.Add("-");
    }
}
