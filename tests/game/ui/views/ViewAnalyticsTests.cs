/*
 * Checks two things about view analytics: the shown and closed events with their focus time, and
 * that remembering the last pressed button does not keep a destroyed view alive. World plays the
 * focus events, the clock and the analytics sink at once, so a test sets the time and reads back
 * what was logged.
 */
using System.Runtime.CompilerServices;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.Analytics;

namespace Orvelind.Game.Tests;

public sealed class ViewAnalyticsTests
{
    [Fact]
    public void AViewIsReportedWithTheTimeThatItHadTheFocus()
    {
        using var screen = new ViewRig();
        var world = new World { Seconds = 100 };
        new ViewReporterRepository(screen.Views, new ViewReporterFactory(world, world, world)).Setup();
        // Opened and closed like the shop but excluded from analytics, so only the shop's two
        // events may arrive.
        var silent = ViewRig.Blank<UIView>();
        silent.DisableViewAnalytics = true;
        screen.Open(silent);
        screen.Views.ShowViewInstance(ViewRig.Blank<UIView>("Shop"), 1, null, "x");

        // The shop opens at 100 and loses focus at 102, which gives 2 seconds. It has focus again
        // from 105 until it closes at 110.4, which gives 5.4. The sum of 7.4 is reported as 7. The
        // repeated gains at 101 and 106 must not restart the count, since either would cost a
        // second.
        world.Focus(true, at: 101);
        world.Focus(false, at: 102);
        world.Focus(true, at: 105);
        world.Focus(true, at: 106);
        world.Seconds = 110.4f;
        screen.Views.CloseAll();

        Assert.Equal(2, world.Events.Count);
        // The null parameter becomes an empty place between the commas.
        Assert.Equal("1,,x", Assert.IsType<ViewShownEvent>(world.Events[0]).ViewParams.GetValue());
        var closed = Assert.IsType<ViewClosedEvent>(world.Events[1]);
        Assert.Equal("Shop Close 7", $"{closed.ViewName} {closed.ViewButton} {closed.SecondsOpen}");
    }

    [Fact]
    public void TheButtonThatClosesAViewIsRememberedByItsMethodAloneSoThatTheViewIsLetGo()
    {
        using var screen = new ViewRig();

        var view = PressTheCloseButton();
        // Lets the scene loop finish with the destroyed object before the collector looks for it.
        SceneLoop.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees what was kept alive only until its finalizer had run.
        GC.Collect();

        Assert.Equal("CloseShop", UIButton.LastActivatedMethod);
        Assert.False(view.TryGetTarget(out _), "The destroyed view is still held after a collection.");
    }

    // Apart, so that no local of the test holds the view or its button.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> PressTheCloseButton()
    {
        var view = new SceneObject("Shop").Add<Closing>();
        var button = new SceneObject("Close").Add<UIButton>();
        button.Transform.SetParent(view.Transform, keepWorld: false);
        button.Receiver = new(view.SceneObject, nameof(Closing.CloseShop));
        button.FireEvent();
        // Makes sure that the press reached the view; otherwise the check for a leak would prove
        // nothing.
        Assert.True(view.Closed);
        view.SceneObject.Destroy();
        return new(view.SceneObject);
    }

    private sealed class Closing : Component
    {
        public bool Closed { get; private set; }

        public void CloseShop() => Closed = true;
    }

    private sealed class World : IAppFocusChangeEvents, ITime, IAnalytics
    {
        public event Action? ApplicationLostFocus;
        public event Action? ApplicationGainedFocus;

        /// <summary>
        /// Required by the interface; subscribers are accepted and dropped, as nothing here raises
        /// it.
        /// </summary>
        public event Action<string, EventDefinition, Hashtable>? EventLogged
        {
            add { }
            remove { }
        }

        public float Seconds { get; set; }
        public List<object> Events { get; } = [];

        public void Focus(bool gained, float at)
        {
            // The clock moves before the event, so that handlers read the new time.
            Seconds = at;
            (gained ? ApplicationGainedFocus : ApplicationLostFocus)?.Invoke();
        }

        public float GetSecondsSinceAppStart() => Seconds;

        public void RegisterDecorator(IEventDecorator decorator) { }

        public void LogEvent(object eventObject, double overrideEventTimestamp, string? overrideSessionId) =>
            Events.Add(eventObject);
    }
}
