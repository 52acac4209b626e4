using System.Text.RegularExpressions;
using Orvelind.Desktop;

namespace Orvelind.Tools.Driver;

/// <summary>Moves the wall clock without playing the time in between.</summary>
public sealed partial class ClockVerb : IDriverVerb
{
    public string Usage =>
        "clock +DURATION, such as +90s or +1d12h30m, or clock next [DAY] HH:MM, the next such time of day, or of that day of the week (Mon to Sun), UTC";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (TimeOfDay().Match(line.Text) is { Success: true } at)
        {
            // A script about what depends on the hour starts from any hour of the machine's clock; this makes it one.
            // A weekly event's script names the day too, as the other players' progress follows the week.
            var wanted = new TimeSpan(int.Parse(at.Groups["hours"].Value), int.Parse(at.Groups["minutes"].Value), 0);
            driver.Clock.Advance(UntilNext(driver.Clock.GetUtcNow(), at.Groups["day"].Value, wanted));
            driver.Step();
            return;
        }
        if (Duration().Match(line.Text) is not { Success: true, Groups: var parts })
            throw new DriverException($"Expected: {Usage}");
        var seconds = parts["count"]
            .Captures.Zip(parts["unit"].Captures, (count, unit) => long.Parse(count.Value) * SecondsIn(unit.Value))
            .Sum();
        driver.Clock.Advance(TimeSpan.FromSeconds(line.Text[0] == '-' ? -seconds : seconds));
        driver.Step();
    }

    private static readonly string[] Days = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];

    /// <summary>How long from now until the next time of day, on the named day of the week if one is named.</summary>
    public static TimeSpan UntilNext(DateTimeOffset now, string day, TimeSpan timeOfDay)
    {
        var wait = timeOfDay - now.TimeOfDay;
        if (day.Length > 0)
        {
            var days = (Array.IndexOf(Days, day) - (int)now.DayOfWeek + 7) % 7;
            wait += TimeSpan.FromDays(days);
            return wait > TimeSpan.Zero ? wait : wait + TimeSpan.FromDays(7);
        }
        return wait > TimeSpan.Zero ? wait : wait + TimeSpan.FromDays(1);
    }

    private static int SecondsIn(string unit) =>
        unit switch
        {
            "d" => 86400,
            "h" => 3600,
            "m" => 60,
            _ => 1,
        };

    [GeneratedRegex("^[+-](?:(?<count>[0-9]{1,5})(?<unit>[dhms]))+$")]
    private static partial Regex Duration();

    [GeneratedRegex(
        "^next (?:(?<day>Mon|Tue|Wed|Thu|Fri|Sat|Sun) )?(?<hours>[01][0-9]|2[0-3]):(?<minutes>[0-5][0-9])$"
    )]
    private static partial Regex TimeOfDay();
}

/// <summary>Does to the window what a player can.</summary>
public sealed class WindowVerb : IDriverVerb
{
    public string Usage => "window minimise|restore|WIDTHxHEIGHT";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Text == "minimise")
        {
            Application.SetFocus(false);
            Application.SetPaused(true);
            return;
        }
        if (line.Text == "restore")
        {
            Application.SetPaused(false);
            Application.SetFocus(true);
        }
        else if (LaunchOptions.ReadSize(line.Text) is { } size)
            driver.Host.Resize(size);
        else
            throw new DriverException($"Expected: {Usage}");
        driver.Step();
    }
}

/// <summary>Pulls the network cable, or puts it back.</summary>
public sealed class NetworkVerb : IDriverVerb
{
    public string Usage => "network on|off";

    public void Run(GameDriver driver, ScriptLine line) =>
        Application.Reachability = line.Text switch
        {
            "on" => Reachability.LocalNetwork,
            "off" => Reachability.None,
            _ => throw new DriverException($"Expected: {Usage}"),
        };
}

/// <summary>Ends the process as a crash would. The rest of a script file runs in a new one, on the same profile.</summary>
public sealed class KillVerb : IDriverVerb
{
    public string Usage => "kill";

    public void Run(GameDriver driver, ScriptLine line) => driver.Kill();
}

/// <summary>Closes the game as the window's button would. The rest of a script file runs in a new process.</summary>
public sealed class QuitVerb : IDriverVerb
{
    public string Usage => "quit";

    public void Run(GameDriver driver, ScriptLine line) => Application.Quit();
}

/// <summary>
/// Ends the process as a crash would at a named moment inside a purchase or a claim, when the game next passes it. The
/// lines after run on until it does; <c>killed</c> then ends this part of the script, as <c>kill</c> does.
/// </summary>
public sealed class KillAtVerb : IDriverVerb
{
    private static string? armed;

    public string Usage => $"kill-at STEP, one of: {string.Join(", ", Corvane.CrashSteps.All)}; then killed";

    /// <summary>The step armed in this process, for <c>killed</c>.</summary>
    public static string? Armed => armed;

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (!Corvane.CrashSteps.All.Contains(line.Text))
            throw new DriverException($"Expected: {Usage}");
        if (armed is not null)
            throw new DriverException($"A kill at '{armed}' is armed already.");
        armed = line.Text;
        Corvane.CrashSteps.Reached += step =>
        {
            if (step == armed)
            {
                driver.Output.WriteLine($"killed at {step}");
                driver.Kill();
            }
        };
    }
}

/// <summary>Waits for the kill that <c>kill-at</c> armed, and fails if the game never passes its step.</summary>
public sealed class KilledVerb : IDriverVerb
{
    public string Usage => "killed";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var step = KillAtVerb.Armed ?? throw new DriverException("killed follows a kill-at.");
        driver.Wait(driver.Patience);
        throw new DriverException($"The game never passed '{step}'.");
    }
}
