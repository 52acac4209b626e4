using System.Diagnostics;
using System.Globalization;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>The real game on a new profile of its own, with its built-in service, played by the driver for a figure.</summary>
internal static class PlayedGame
{
    /// <summary>
    /// What a new player sees first: the intro skipped and the garden at rest. Whatever the garden's rest shows on the
    /// way (an event's news, an offer, the piggy bank) is closed as a player who only follows the story closes it, so
    /// that a figure that plays on from the garden finds it free, whatever the date and the schedule bring.
    /// </summary>
    public const string ToTheGarden = """
        wait Skip
        tap Skip
        wait Play
        rest-out
        wait 3
        """;

    /// <summary>
    /// Switches off the events that start on the device by themselves, whatever the schedule holds: the hot streak's
    /// first instance, which opens its news at the first rest from level 3, and the daily gift. A figure that times one
    /// view from the garden takes this with the schedule emptied, so that nothing else opens over the garden first.
    /// </summary>
    public const string NoDeviceEvents =
        "service publish HotStreakConfig.Enabled=false DailyRewardConfig.Enabled=false";

    /// <summary>Releases every day of the story, so that the levels go on past the first days.</summary>
    public const string AllDaysReleased =
        """service schedule rureze-release --id bench-days --start +0m --end +30d --max-duration 2592000 --meta-version 3 --meta {"MaxChapterForStories":[{"StoryId":"Main","MaxAvailableChapter":7}],"MinimumLevelDatabaseRevision":0}""";

    /// <summary>
    /// Where the clock of a figure that plays in a team, a league or a tournament starts, whatever the machine's date:
    /// the invented teammates' progress, and so the levels that they ask help with, and the rivals' tokens follow the
    /// service's date, so that on another day a figure opened another level or met other rivals to pass. A Monday
    /// morning, on which each of those figures has its help, its rows and its board.
    /// </summary>
    public static readonly DateTimeOffset FixedStart = new(2027, 1, 11, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The device of every profile that a figure prepares in a drive of its own: the one that a figure's own run draws
    /// from its seed of 1, outside the one device in twenty whose game logs an event for each web request and sends
    /// it (the request diagnostics' default share), as most players' are. The drive's seed of 0 draws one inside it,
    /// and the open chat's polls then allocated about 150 bytes a frame more.
    /// </summary>
    public const string Device = "499f0e1eb0b0431976e65a5297185298";

    /// <summary>
    /// Plays without a window, on a new profile or on the one given; the figure is whatever the play gives back. When
    /// the game fails, <paramref name="timed"/> says what could not be timed. A start given is where a new profile's
    /// clock starts; a profile's later runs go on from its kept clock, as a drive's do.
    /// </summary>
    public static double Measure(
        Func<GameDriver, double> play,
        string? profile = null,
        string? timed = null,
        DateTimeOffset? start = null
    )
    {
        var figure = double.NaN;
        var code = DrivenGame.Run(new LaunchOptions(profile), seed: 1, driver => figure = play(driver), start: start);
        return code == 0
            ? figure
            : throw new InvalidOperationException(
                timed is null ? "The game could not be played to the figure." : $"{timed} could not be timed."
            );
    }

    /// <summary>
    /// Plays as <see cref="Measure"/> does, on a new profile that the script has first been driven on in a process
    /// of its own (at that size, when one is given), as the player's earlier sessions would have left it.
    /// </summary>
    public static double MeasureAfter(
        string script,
        Func<GameDriver, double> play,
        string timed,
        string? size = null,
        DateTimeOffset? start = null
    )
    {
        using var profile = Prepared(script, size, start);
        return Measure(play, profile.Folder, timed, start);
    }

    /// <summary>
    /// A new profile that the script has been driven on, as for <see cref="MeasureAfter"/>, its clock started at the
    /// moment given rather than the machine's time.
    /// </summary>
    public static ScratchProfile Prepared(string script, string? size = null, DateTimeOffset? start = null)
    {
        var profile = new ScratchProfile();
        try
        {
            var path = Path.Combine(profile.Folder, "prepare.drive");
            File.WriteAllText(path, script);
            RunTool([
                "drive",
                "--profile",
                profile.Folder,
                "--device",
                Device,
                .. size is null ? [] : new[] { "--size", size },
                .. start is null ? [] : new[] { "--start", start.Value.ToString("O", CultureInfo.InvariantCulture) },
                path,
            ]);
            return profile;
        }
        catch
        {
            profile.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Plays on the profile in a window of the default size, drawn on the software rasteriser under the virtual display
    /// without waiting for it, on a clock stepped from now; the figure is whatever the play gives back.
    /// </summary>
    public static double MeasureDrawn(Func<GameDriver, double> play)
    {
        using var profile = new ScratchProfile();
        return MeasureDrawn(profile, play);
    }

    /// <summary>
    /// Plays as <see cref="MeasureDrawn(Func{GameDriver, double})"/> does, on the profile given, its clock started at
    /// the moment given rather than the machine's time.
    /// </summary>
    public static double MeasureDrawn(
        ScratchProfile profile,
        Func<GameDriver, double> play,
        DateTimeOffset? start = null
    )
    {
        var clock = new SteppedClock(start ?? Clock.Provider.GetUtcNow());
        Clock.Provider = clock;
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        host.Window?.WaitsForDisplay = false;
        using var driver = new GameDriver(host, clock, Console.Out);
        host.StartGame(new LaunchOptions(profile.Folder, Size: GameHost.DefaultSize));
        var figure = play(driver);
        host.ShutDown();
        return figure;
    }

    /// <summary>
    /// Plays on the profile in a window of the default size against the service in a process of its own, on the
    /// profile's service data, with a clock stepped from the machine's time, as a player's game would be, or from the
    /// clock that a drive on the profile kept, which the saves and the service's data were made on; the figure is
    /// whatever the play gives back.
    /// </summary>
    public static double MeasureOnSeparateService(ScratchProfile profile, Func<GameDriver, double> play)
    {
        var clock = new SteppedClock(KeptClock(profile.Folder));
        Clock.Provider = clock;
        using var service = new SeparateService(ServiceLink.DataFolderIn(profile.Folder));
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        using var driver = new GameDriver(host, clock, TextWriter.Null);
        host.StartGame(new LaunchOptions(profile.Folder, service.Address, GameHost.DefaultSize));
        var figure = play(driver);
        host.ShutDown();
        return figure;
    }

    // A drive's clock runs ahead of the machine's, from a start that may be fixed on another date: a run after it goes
    // on from where it stopped, never back before the saves that it made.
#pragma warning disable RS0030
    private static DateTimeOffset KeptClock(string profile) =>
        File.Exists(Path.Combine(profile, DrivenGame.ClockFileName))
        && DateTimeOffset.TryParse(
            File.ReadAllText(Path.Combine(profile, DrivenGame.ClockFileName)),
            CultureInfo.InvariantCulture,
            out var kept
        )
            ? kept
            : DateTimeOffset.UtcNow;
#pragma warning restore RS0030

    /// <summary>The times, in milliseconds, of the frames stepped while the action runs.</summary>
    public static List<double> FrameTimes(GameDriver driver, Action during)
    {
        var times = new List<double>();
        void Timed(TimeSpan time) => times.Add(time.TotalMilliseconds);
        driver.Stepped += Timed;
        during();
        driver.Stepped -= Timed;
        return times;
    }

    /// <summary>The slowest frame in a hundred: the time at 99 percent of the times in order.</summary>
    public static double Percentile99(List<double> times)
    {
        times.Sort();
        return times[(int)(times.Count * 0.99)];
    }

    public static void Run(GameDriver driver, string script) =>
        new ScriptRunner(driver).Run("bench", new StringReader(script));

    /// <summary>Runs this tool again in a process of its own, with the given lines on its standard input.</summary>
    public static string RunTool(
        IReadOnlyList<string> arguments,
        string input = "",
        params (string, string)[] environment
    )
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(PlayedGame).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var child = Process.Start(start)!;
        child.StandardInput.Write(input);
        child.StandardInput.Close();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"'{string.Join(' ', arguments)}' failed:\n{output}");
    }

    /// <summary>The middle one, which a few slow ones do not move.</summary>
    public static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? double.NaN : values[values.Count / 2];
    }
}
