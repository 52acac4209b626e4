using System.Globalization;
using Fibers;
using Moravel.Booting;
using Orvelind.Desktop;
using Orvelind.Engine.Storage;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Driver;

/// <summary>Starts the real game, without a window unless asked, hands it to whoever plays it, and ends it in order.</summary>
public static class DrivenGame
{
    // A stepped clock runs ahead of the real one. The next run on the profile goes on from it, never back in time.
    public const string ClockFileName = "driver-clock.txt";

    // The profile's file of the device's identifier, as the platform layer keeps it.
    private const string DeviceIdFileName = "device-id";

    // How many runs have started on the profile, each of which draws its built-in service's ids afresh.
    private const string StartsFileName = "driver-starts.txt";

    /// <summary>Returns the process's exit code, having printed what went wrong. Once a process.</summary>
    /// <param name="watched">
    /// Shows the run in a desktop window, still on the stepped clock and the driver's input, with each frame held to
    /// its own length of real time so that a person can follow it.
    /// </param>
    /// <param name="start">
    /// Where a new profile's clock starts, for a script whose days must fall on fixed dates of the schedule; the later
    /// starts of its profile go on from the kept clock, whatever the machine's date.
    /// </param>
    /// <param name="device">
    /// The device identifier of a new profile, for a script whose draws made from it (the ad server's "no fill") must
    /// fall alike whatever the seed; a profile that already has one keeps it. Without one, a new profile of the
    /// built-in service gets one drawn from the seed.
    /// </param>
    public static int Run(
        LaunchOptions options,
        int seed,
        Action<GameDriver> play,
        bool watched = false,
        DateTimeOffset? start = null,
        string? device = null
    )
    {
        using var scratch = options.Profile is null ? new ScratchProfile() : null;
        var profile = options.Profile ?? scratch!.Folder;
        var clockFile = Path.Combine(profile, ClockFileName);
        SteppedClock? clock = null;
        try
        {
            BuiltContent.Mount();
            clock = new SteppedClock(StartTime(clockFile, start));
            Clock.Provider = clock;
            SharedRandom.Seed(seed);
            FreshSeed.Replay(seed);
            // The effects draw from the shared generator every frame, and so do the boosters' aim and the few pieces
            // that the level's seed does not reach: restarted at each board's seed, a level plays out alike however many
            // frames the start, the garden or a busy machine spent before it.
            FreshSeed.Drawn += SharedRandom.Seed;
            FreshSeed.Drawn += _ => PlayLevelVerb.BoardBuilt();
            // The service's test groups and the ad server's draws follow from the device, and the invented players'
            // choices from the ids of the profiles and lines they answer: with the built-in service, both come from
            // the seed, so that two runs with one seed meet the same world. A shared service's ids are its own.
            var builtIn = options.Service is null;
            if ((device ?? (builtIn ? DeviceFrom(seed) : null)) is { } id)
                GiveDevice(profile, id);
            var recordIds = builtIn ? RecordIds(profile, seed) : null;

            using var host = watched ? GameHost.OpenWindow(options.Size) : GameHost.OpenHeadless(options.Size);
            using var driver = new GameDriver(host, clock, Console.Out) { RealTime = watched };
            driver.Killing += KeepClock;
            driver.Killing += () => scratch?.Dispose();
            host.StartGame(options with { Profile = profile, ServiceRecordIds = recordIds });
            var code = 0;
            try
            {
                play(driver);
            }
            catch (DriverException failure)
            {
                throw new DriverException($"{failure.Message}\n{KeepEvidence(host, profile, scratch is not null)}");
            }
            catch (PlayAgainException again)
            {
                // A start that did not come to what the script waits for: closed as a player would, and played again.
                Console.Out.WriteLine(again.Message);
                code = PlayAgainException.ExitCode;
            }
            host.ShutDown();
            KeepClock();
            driver.FailOnLoggedError();
            return code;
        }
        catch (Exception problem)
            when (problem is DriverException or ProfileException or DisplayException or InvalidDataException)
        {
            // Kept on a failure too, or a quit that ends lines read from standard input: the saves were made at the
            // moved time, and the next start of the profile must not go back before them.
            if (clock is not null && Directory.Exists(profile))
                KeepClock();
            Console.Error.WriteLine(problem.Message);
            return 1;
        }

        // The stepped clock's own time: a clock that the game has moved for testing stays moved in its own setting.
        void KeepClock() => DrivenGame.KeepClock(profile, (clock ?? Clock.Provider).GetUtcNow());
    }

    /// <summary>
    /// Keeps the time that the next run on the profile goes on from. It replaces the kept one in one step: a run killed
    /// while it writes leaves the time before whole, where a file cut short would be read as none, and the next run
    /// would start back at the machine's date, days before the saves.
    /// </summary>
    public static void KeepClock(string profile, DateTimeOffset time)
    {
        var file = Path.Combine(profile, ClockFileName);
        var draft = file + ".tmp";
        File.WriteAllText(draft, time.ToString("O"));
        File.Move(draft, file, overwrite: true);
    }

    private static string DeviceFrom(int seed)
    {
        var random = Orvelind.Service.SeededRandom.For("device", seed.ToString(CultureInfo.InvariantCulture));
        return $"{random.NextBits():x16}{random.NextBits():x16}";
    }

    /// <summary>
    /// Ids of 24 hexadecimal digits, as the service draws them, from the seed and the number of this start on the
    /// profile: each start, even one after a kill that kept no clock, draws from a sequence of its own.
    /// </summary>
    private static Func<string> RecordIds(string profile, int seed)
    {
        var file = Path.Combine(profile, StartsFileName);
        var starts =
            (
                File.Exists(file) && int.TryParse(File.ReadAllText(file), CultureInfo.InvariantCulture, out var kept)
                    ? kept
                    : 0
            ) + 1;
        Directory.CreateDirectory(profile);
        var draft = file + ".tmp";
        File.WriteAllText(draft, starts.ToString(CultureInfo.InvariantCulture));
        File.Move(draft, file, overwrite: true);
        var random = Orvelind.Service.SeededRandom.For(
            "record ids",
            seed.ToString(CultureInfo.InvariantCulture),
            starts.ToString(CultureInfo.InvariantCulture)
        );
        var gate = new Lock();
        return () =>
        {
            lock (gate)
                return $"{random.NextBits():x16}{random.NextBits() >> 32:x8}";
        };
    }

    private static void GiveDevice(string profile, string device)
    {
        if (!Guid.TryParseExact(device, "N", out var id))
            throw new DriverException($"--device takes 32 hexadecimal digits, not '{device}'.");
        var file = Path.Combine(profile, DeviceIdFileName);
        if (File.Exists(file))
            return;
        Directory.CreateDirectory(profile);
        // Written bare, as a profile kept it before its identifier had a checksum: the game adds the checksum.
        File.WriteAllText(file, id.ToString());
    }

    /// <summary>
    /// The open views, the running routines, and where the screen and the game's log as the run failed were kept: a
    /// scratch profile's log is copied out before the profile goes.
    /// </summary>
    private static string KeepEvidence(GameHost host, string profile, bool scratch)
    {
        var said = $"Open views: {ScreenReader.OpenViews()}\nRunning routines: {FiberCtrl.ToShortStringStatic()}";
        try
        {
            var folder = scratch ? Directory.CreateTempSubdirectory("orvelind-failed-").FullName : profile;
            var screen = Path.Combine(folder, "failed.png");
            host.SaveScreenshot(screen);
            var log = Path.Combine(profile, GameLog.FileName);
            if (scratch && File.Exists(log))
                File.Copy(log, Path.Combine(folder, GameLog.FileName));
            return $"{said}\nThe screen and the game's log are kept in {folder}";
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return $"{said}\nThe screen could not be kept: {problem.Message}";
        }
    }

    // A new profile's stepped clock starts from the machine's time, as a player's game would, unless the script fixes
    // its start.
#pragma warning disable RS0030
    private static DateTimeOffset StartTime(string clockFile, DateTimeOffset? start) =>
        File.Exists(clockFile)
        && DateTimeOffset.TryParse(File.ReadAllText(clockFile), CultureInfo.InvariantCulture, out var kept)
        && (start is not null || kept > DateTimeOffset.UtcNow)
            ? kept
            : start ?? DateTimeOffset.UtcNow;
#pragma warning restore RS0030
}
