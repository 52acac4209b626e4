/*
 * Puts a calendar day from the built content into a chosen state for the tests. Day copies the
 * template out of its bundle, then initializes it with a faked day and a faked date getter, so
 * results do not depend on the clock. Playing, Step and Shows then read or advance what that day
 * displays.
 */
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Calendar;

/// <summary>A day of a calendar period's bundle, as the built content holds it, set up for one state and date.</summary>
internal static class CalendarThemes
{
    /// <summary>
    /// Both the faked clock and the day's date count from here, so daysFromToday of -1 means
    /// yesterday.
    /// </summary>
    public static readonly DateTime Today = new(2027, 2, 10);

    public static T Day<T>(
        string bundleName,
        string template,
        int dayIndex,
        DayState state,
        int wins,
        bool giftWaiting,
        int daysFromToday
    )
        where T : Component, IVisualDayExtension
    {
        var day = Load<T>(bundleName, template);
        day.Initialize(
            VisualDay(dayIndex, state, wins, giftWaiting, daysFromToday),
            Fake<ICurrentDateGetter>.Of(new() { ["GetCurrentDate"] = _ => Today })
        );
        return day;
    }

    /// <summary>A copy of the template of that name in the period's bundle.</summary>
    public static T Load<T>(string bundleName, string template)
        where T : Component
    {
        // Takes the first match, and throws when no bundle of that name has been built.
        var file = Directory.GetFiles(
            Path.Combine(ContentOptions.Repository.Output, "service", "files"),
            bundleName + "-*" + Bundle.Extension,
            SearchOption.AllDirectories
        )[0];
        var bundle = Bundle.FromFile(file)!;
        var copy = Template.Copy(bundle.Load<T>(bundleName + "/" + template)!);
        bundle.Unload(destroyLoaded: false);
        return copy;
    }

    public static IVisualDay VisualDay(
        int dayIndex,
        DayState state,
        int wins = 1,
        bool giftWaiting = false,
        int daysFromToday = 0
    )
    {
        var viewState = new DayViewState(
            new Day { Date = Today.AddDays(daysFromToday), RequiredCompletedLevels = wins },
            dayIndex,
            state,
            isReadyAsReward: giftWaiting,
            anyRewardsDefinedForDay: true
        );
        return Fake<IVisualDay>.Of(new() { ["DayViewState"] = _ => viewState });
    }

    /// <summary>
    /// Looks at track 0 alone and gives null when nothing is current there.
    /// </summary>
    public static string? Playing(SkeletonPlayer skeleton) => skeleton.Tracks.Current(0)?.Animation.Name;

    public static void Step(IEnumerator routine)
    {
        // Runs the routine to its end without waiting for frames; yielded values are dropped, so a
        // nested routine would not be run.
        while (routine.MoveNext()) { }
    }

    public static bool Shows(Component day, string path) => day.Transform.Find(path)!.SceneObject.ActiveSelf;
}
