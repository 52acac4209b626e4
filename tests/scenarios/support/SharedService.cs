using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>
/// The service in a process of its own, in a temporary folder, and the games that drive against it, each on a profile
/// of its own in the same folder: several players, or several devices of one account, on one service.
/// </summary>
internal sealed class SharedService(string scripts) : IDisposable
{
    private const string AddressPrefix = "./play --service '";
    private static readonly string[] QuietEvents = ["HotStreakConfig.Enabled=false", "DailyRewardConfig.Enabled=false"];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvelind-shared-service-");
    private readonly string scripts = Path.Combine(ContentOptions.Repository.Root, "tests", "scenarios", scripts);
    private Process? service;
    private string? address;

    public string Data => Path.Combine(folder.FullName, "service");

    /// <summary>Changes what the service serves, as <c>./dev service --data</c> does; before the start or while it runs.</summary>
    public async Task Serve(params string[] arguments)
    {
        using var tool = ChildProcess.Tools(["service", "--data", Data, .. arguments]);
        (await tool.Finish()).AssertSuccess();
    }

    /// <summary>What a reading of the service folder prints, as <c>./dev service --data ... collected</c>: its records.</summary>
    public async Task<List<System.Text.Json.Nodes.JsonObject>> Read(params string[] arguments)
    {
        using var tool = ChildProcess.Tools(["service", "--data", Data, .. arguments]);
        var outcome = await tool.Finish();
        outcome.AssertSuccess();
        return
        [
            .. outcome
                .Output.Split('\n')
                .Where(line => line.StartsWith('{'))
                .Select(line => System.Text.Json.Nodes.JsonNode.Parse(line)!.AsObject()),
        ];
    }

    /// <summary>Starts the service, which says where it listens on its first line.</summary>
    /// <remarks>
    /// The hot streak and the daily gift, which the defaults run from the third level, are switched off: the games
    /// here follow their players' steps one by one, and those events' views would come between them.
    /// </remarks>
    public void Start(bool neighbours = true)
    {
        using (var publish = ChildProcess.Tools(["service", "--data", Data, "publish", .. QuietEvents]))
            publish.Finish().GetAwaiter().GetResult().AssertSuccess();
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var tools = Path.Combine(
            ContentOptions.Repository.Root,
            "artifacts",
            "bin",
            "Orvelind.Tools",
            configuration,
            "Orvelind.Tools.dll"
        );
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            WorkingDirectory = ContentOptions.Repository.Root,
        };
        foreach (var argument in new[] { tools, "service", "--data", Data, "run", "--listen", "127.0.0.1:0" })
            start.ArgumentList.Add(argument);
        if (!neighbours)
            foreach (var argument in new[] { "--neighbours", "off" })
                start.ArgumentList.Add(argument);
        service = Process.Start(start)!;
        var line = service.StandardOutput.ReadLine();
        if (line is [.. var text, '\''] && text.StartsWith(AddressPrefix, StringComparison.Ordinal))
        {
            address = text[AddressPrefix.Length..];
            return;
        }
        Stop();
        throw new InvalidOperationException($"The service did not start: {line ?? "it ended"}.");
    }

    /// <summary>Drives the script on the profile of that name against the running service; returns what it printed.</summary>
    public async Task<string> Drive(string profile, string script)
    {
        using var place = await Turns.Take(urgent: true);
        return await Play(profile, script);
    }

    /// <summary>Drives each script on its profile, all at the same time; returns what each printed.</summary>
    public async Task<string[]> DriveAtOnce(params (string Profile, string Script)[] drives)
    {
        using var places = await Turns.Take(drives.Length, urgent: true);
        return await Task.WhenAll(drives.Select(drive => Play(drive.Profile, drive.Script)));
    }

    private async Task<string> Play(string profile, string script)
    {
        using var driver = ChildProcess.Tools([
            "drive",
            Path.Combine(scripts, $"{script}.drive"),
            "--profile",
            Path.Combine(folder.FullName, profile),
            "--service",
            address ?? throw new InvalidOperationException("The service has not been started."),
            "--size",
            "540x960",
            "--cold-start",
        ]);
        var outcome = await driver.Finish(5);
        outcome.AssertSuccess();
        return outcome.Output;
    }

    /// <summary>
    /// The grants check of the service's records against what the games reported giving, as <c>./dev service grants</c>
    /// prints it: nothing given twice and nothing lost, whatever the kills of the scripts did.
    /// </summary>
    public async Task AssertGrants()
    {
        using var grants = ChildProcess.Tools(["service", "grants", "--data", Data]);
        (await grants.Finish()).AssertSuccess();
    }

    /// <summary>The game's log of the profile's last start.</summary>
    public string Log(string profile) => File.ReadAllText(Path.Combine(folder.FullName, profile, "game.log"));

    /// <summary>
    /// Serves one instance of the feature from the offsets <paramref name="start"/> to <paramref name="end"/> (as
    /// <c>-1d</c>, <c>+3d</c>), with these rules; <paramref name="more"/> adds options of the schedule before them.
    /// </summary>
    public Task Schedule(
        string feature,
        string id,
        string start,
        string end,
        int metaVersion,
        string meta,
        params string[] more
    ) =>
        Serve([
            "schedule",
            feature,
            "--id",
            id,
            "--start",
            start,
            "--end",
            end,
            .. more,
            "--meta-version",
            metaVersion.ToString(CultureInfo.InvariantCulture),
            "--meta",
            meta,
        ]);

    /// <summary>
    /// Only this instance of the feature in place of the scheduled events, begun an hour ago and open twenty days, with
    /// no shortest duration for a player to join it.
    /// </summary>
    public async Task ServeOnlyThisEvent(string feature, string id, int metaVersion, string meta)
    {
        await Serve("unschedule", "--events");
        await Schedule(feature, id, "-1h", "+20d", metaVersion, meta, "--min-duration", "0");
    }

    /// <summary>
    /// Nothing scheduled and no piggy bank, then the service started for real players only: an invented newcomer or
    /// a teammate's life would come at a moment of its own.
    /// </summary>
    public async Task StartWithNothingScheduled()
    {
        await Serve("unschedule", "--all");
        await Serve("publish", "PiggyBankConfig.Enabled=false");
        Start(neighbours: false);
    }

    /// <summary>
    /// Only a week of the tournament of its own, begun a day ago and open three days more, without the group's goals
    /// (whose gifts would open before the end's claim): open to a newcomer, qualified for with 10 points, with no
    /// automatic board and no special offer in between; <paramref name="settings"/> are published with it.
    /// </summary>
    public async Task ServeSharedWeek(params string[] settings)
    {
        await Serve("unschedule", "--all");
        await Schedule("attempts-tournament", "shared-week", "-1d", "+3d", 3, WeekWithoutGroupGoals());
        await Serve([
            "publish",
            "AttemptsTournamentMP.LevelRequired=0",
            "AttemptsTournamentMP.MinimumLevelsBeforeEndOfContent=0",
            "AttemptsTournamentMP.QualifyingGoalAmount=10",
            "AttemptsTournamentMP.MinimumAutomaticLeaderboardInterval=100000000",
            "SpecialOffersConfig.MinimumLevel=99",
            .. settings,
        ]);
    }

    /// <summary>The week after the shared week, from its end on for a week, with the same rules.</summary>
    public Task ScheduleNextSharedWeek() =>
        Schedule("attempts-tournament", "shared-next-week", "+3d", "+10d", 3, WeekWithoutGroupGoals());

    /// <summary>The served weekly instance's rules, with the group's goals switched off.</summary>
    private static string WeekWithoutGroupGoals()
    {
        var path = Path.Combine(ContentOptions.Repository.Root, "src", "service", "defaults", "features.json");
        var features = JsonNode.Parse(File.ReadAllText(path))?["features"]?.AsArray() ?? [];
        var week = features.First(feature => (string?)feature?["type"] == "attempts-tournament");
        var meta = (JsonObject)week!["meta"]!.DeepClone();
        meta["EnableGroupGoals"] = false;
        return meta.ToJsonString();
    }

    private void Stop()
    {
        if (service == null)
            return;
        service.Kill(entireProcessTree: true);
        service.WaitForExit();
        service.Dispose();
        service = null;
    }

    public void Dispose()
    {
        Stop();
        folder.Delete(recursive: true);
    }
}
