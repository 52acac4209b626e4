using System.Globalization;
using System.Text.Json;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The time, in milliseconds, from the tap on the calendar's side button to the first frame that shows the calendar:
/// a Christmas calendar of 31 days, each a tile with its door's and its ice's skeletons. The period's bundle is
/// fetched in a first run; the slowest of several openings in the second.
/// </summary>
public sealed class CalendarOpenBenchmark : IBenchmark
{
    private const int Openings = 6;
    private const int Days = 31;
    private const string Button = "LevelCalendarSideButton(Clone)";
    private const string Shown = "Next gift in:";

    public string Name => "calendar_open_ms";

    public double Measure()
    {
        using var profile = new ScratchProfile();
        var script = Path.Combine(profile.Folder, "calendar.drive");
        File.WriteAllText(script, FetchTheBundle());
        PlayedGame.RunTool(["drive", "--profile", profile.Folder, "--size", "540x960", script]);
        var figure = double.NaN;
        var code = DrivenGame.Run(new LaunchOptions(profile.Folder), seed: 1, driver => figure = Open(driver));
        return code == 0 ? figure : throw new InvalidOperationException("The calendar could not be timed.");
    }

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
        var openings = new List<double>();
        double? opening = null;
        driver.Pressing += _ =>
        {
            if (ScreenReader.FindTappable(Button) is not null && !IsShown())
                opening = 0;
        };
        driver.Stepped += time =>
        {
            if (opening is not { } so)
                return;
            opening = so + time.TotalMilliseconds;
            if (!IsShown())
                return;
            openings.Add(opening.Value);
            opening = null;
        };
        for (var round = 0; round < Openings; round++)
        {
            driver.Tap(Button);
            driver.WaitUntil(IsShown, Shown);
            driver.Wait(1);
            driver.Tap("LevelCalendarView(Clone)/Close");
            driver.WaitUntil(() => !IsShown(), $"{Shown} gone");
            driver.WaitUntil(() => ScreenReader.FindTappable(Button) is not null, Button);
        }
        Console.Error.WriteLine($"{Name}: {string.Join(", ", openings.Select(ms => $"{ms:0}"))} ms");
        return openings.Count == 0 ? double.NaN : openings.Max();
    }

    private static bool IsShown() => ScreenReader.Find(Shown).Count > 0;

    // A month-long calendar from today, open from the first level; the first rest fetches its bundle.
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
                    ["specialItemId"] = "",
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
