using System.Globalization;
using System.Text.Json;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The time, in milliseconds, from the tap on the calendar's side button to the first frame that shows the calendar:
/// a Christmas calendar of 31 days, each a tile with its door's and its ice's skeletons, and the corner that shows the
/// last day's special prize, the Tabby, as a model, as the default calendars show theirs. The period's bundle is
/// fetched in a first run; the slowest of several openings in the second.
/// </summary>
public sealed class CalendarOpenBenchmark : IBenchmark
{
    private const int Rounds = 6;
    private const int Days = 31;
    private const string Button = "LevelCalendarSideButton(Clone)";
    private const string Shown = "Next gift in:";
    private const string Prize = "Tabby";

    public string Name => "calendar_open_ms";

    public double Measure() => PlayedGame.MeasureAfter(FetchTheBundle(), Open, "The calendar", "540x960");

    private double Open(GameDriver driver)
    {
        PlayedGame.Run(
            driver,
            """
            tap Start
            wait LevelCalendarInfoView(Clone)/Ok
            tap LevelCalendarInfoView(Clone)/Ok
            wait Next gift in:
            wait 1
            tap LevelCalendarView(Clone)/Close
            gone Next gift in:
            wait The wardrobe is open!
            wait 1
            key Escape
            gone The wardrobe is open!
            wait 1
            """
        );
        return Openings.SlowestOf(driver, Name, Rounds, Button, Shown, "LevelCalendarView(Clone)/Close");
    }

    // A month-long calendar from today, open from the first level, its prize on the last day; the first rest fetches its
    // bundle.
    private static string FetchTheBundle()
    {
        var days = Enumerable
            .Range(0, Days)
            .Select(day => new Dictionary<string, object>
            {
                ["DayOffset"] = day,
                ["requiredCompletedLevels"] = 1 + day % 3,
                ["dayRewards"] = new Dictionary<string, object>
                {
                    ["specialItemId"] = day == Days - 1 ? Prize : "",
                    ["Rewards"] = new[]
                    {
                        new Dictionary<string, object> { ["Type"] = "Coin", ["Amount"] = 10 },
                    },
                },
            });
        var meta = JsonSerializer.Serialize(
            new Dictionary<string, object>
            {
                ["Id"] = "Christmas",
                ["LevelRequired"] = 1,
                ["ShowInfoPopupFirst"] = false,
                ["Days"] = days,
            }
        );
        return string.Create(
            CultureInfo.InvariantCulture,
            $"""
            clock next 12:00
            service unschedule --all
            {PlayedGame.NoDeviceEvents}
            service publish LevelCalendar.Enabled=true SpecialOffersConfig.MinimumLevel=99 PiggyBankConfig.Enabled=false
            service schedule level-calendar --id month --start -1h --end +{Days}d --meta-version 3 --meta {meta}
            wait Skip
            tap Skip
            wait Play
            console GotoLevel 13
            logged is on the device
            wait 1
            quit
            """
        );
    }
}
