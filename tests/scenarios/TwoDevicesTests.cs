using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>
/// Two profiles connected to one account play against one service in a process of its own, as two devices would: each
/// buys a different tier of a chain whose tiers are all open, at the same time, and both end up keeping both tiers;
/// and the second restores the garden that the first saved, which support offers it.
/// </summary>
public sealed partial class TwoDevicesTests : IDisposable
{
    private const string AddressPrefix = "./play --service '";

    private static readonly string Scripts = Path.Combine(
        ContentOptions.Repository.Root,
        "tests",
        "scenarios",
        "two-devices"
    );

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvelind-two-devices-");

    private string ServiceData => Path.Combine(folder.FullName, "service");

    [Fact]
    public async Task TwoDevicesThatEachBuyATierOfAnOpenChainBothKeepBothTiers()
    {
        await Tools("service", "--data", ServiceData, "unschedule", "--events");
        await Tools(
            "service",
            "--data",
            ServiceData,
            "put",
            "offer-schedule.json",
            "tests/scenarios/fixtures/offers-open-trail.json"
        );
        // Without the invented neighbours: support's one welcome of a connected account would come to whichever device
        // asks first, and its box would stand over the trail that this test buys.
        var service = StartService(out var address, neighbours: false);
        string[] ends;
        try
        {
            await Drive("first", "sign-in", address);
            await Drive("second", "sign-in", address);
            // At once, so that each device's save meets the other's newer one at the service.
            ends = await Task.WhenAll(Drive("first", "buy-first", address), Drive("second", "buy-second", address));
        }
        finally
        {
            service.Kill(entireProcessTree: true);
            service.WaitForExit();
            service.Dispose();
        }

        foreach (var end in ends)
        {
            var shown = end[end.LastIndexOf("Treasure Trail", StringComparison.Ordinal)..];
            Assert.True(Purchased().Count(shown) == 2, $"Not both tiers are bought on this device:\n{shown}");
            Assert.Contains("€4.99", shown, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task ASecondInstallationRestoresTheGardenThatSupportFoundSavedByTheFirst()
    {
        await Tools("service", "--data", ServiceData, "unschedule", "--events");
        await Tools(
            "service",
            "--data",
            ServiceData,
            "publish",
            "BackupConfiguration.LevelRequired=1",
            "BackupConfiguration.BackupInterval=0"
        );
        var service = StartService(out var address);
        try
        {
            await Drive("first", "backup-first", address);
            await Drive("second", "backup-second", address);
            // The helpers' answer becomes visible a minute or two after the question, on the service's own clock.
            await Tools("service", "--data", ServiceData, "clock", "+3m");
            await Drive("second", "backup-restore", address);
        }
        finally
        {
            service.Kill(entireProcessTree: true);
            service.WaitForExit();
            service.Dispose();
        }
    }

    [Fact]
    public async Task TheSecondDeviceOfAnAccountFindsTheTournamentsRewardClaimedOnTheFirst()
    {
        await Tools("service", "--data", ServiceData, "unschedule", "--all");
        // A week of its own, without the group's goals, whose gifts would open before the end's claim.
        await Tools(
            "service",
            "--data",
            ServiceData,
            "schedule",
            "attempts-tournament",
            "--id",
            "shared-week",
            "--start",
            "-1d",
            "--end",
            "+3d",
            "--meta-version",
            "3",
            "--meta",
            WeekWithoutGroupGoals()
        );
        await Tools(
            "service",
            "--data",
            ServiceData,
            "publish",
            "AttemptsTournamentMP.LevelRequired=0",
            "AttemptsTournamentMP.MinimumLevelsBeforeEndOfContent=0",
            "AttemptsTournamentMP.QualifyingGoalAmount=10",
            "AttemptsTournamentMP.MinimumAutomaticLeaderboardInterval=100000000",
            "SpecialOffersConfig.MinimumLevel=99"
        );
        var service = StartService(out var address);
        try
        {
            await Drive("first", "tournament-first", address);
            await Drive("second", "tournament-second", address);
            await Tools("service", "--data", ServiceData, "clock", "+4d");
            await Drive("first", "tournament-first-claim", address);
            await Drive("second", "tournament-second-claimed", address);
        }
        finally
        {
            service.Kill(entireProcessTree: true);
            service.WaitForExit();
            service.Dispose();
        }
    }

    [Fact]
    public async Task TheSecondDeviceOfAnAccountGetsTheCalendarGiftThatTheFirstLeftWaiting()
    {
        await Tools("service", "--data", ServiceData, "unschedule", "--all");
        await Tools(
            "service",
            "--data",
            ServiceData,
            "schedule",
            "level-calendar",
            "--id",
            "shared-calendar",
            "--start",
            "-1d",
            "--end",
            "+13d",
            "--meta-version",
            "3",
            "--meta",
            FortnightOfHearts()
        );
        await Tools(
            "service",
            "--data",
            ServiceData,
            "publish",
            "LevelCalendar.Enabled=true",
            "SpecialOffersConfig.MinimumLevel=99",
            "PiggyBankConfig.Enabled=false"
        );
        var service = StartService(out var address, neighbours: false);
        try
        {
            await Drive("first", "calendar-first", address);
            await Drive("second", "calendar-second", address);
        }
        finally
        {
            service.Kill(entireProcessTree: true);
            service.WaitForExit();
            service.Dispose();
        }
    }

    /// <summary>Fourteen hearts from the instance's first day, one win each, open from the first level.</summary>
    private static string FortnightOfHearts()
    {
        var days = new JsonArray();
        for (var day = 0; day < 14; day++)
            days.Add(
                new JsonObject
                {
                    ["DayOffset"] = day,
                    ["requiredCompletedLevels"] = 1,
                    ["dayRewards"] = new JsonObject
                    {
                        ["specialItemId"] = "",
                        ["Rewards"] = new JsonArray(new JsonObject { ["Type"] = "Coin", ["Amount"] = 10 * (day + 1) }),
                    },
                }
            );
        return new JsonObject
        {
            ["Id"] = "Valentines",
            ["LevelRequired"] = 1,
            ["ShowInfoPopupFirst"] = false,
            ["Days"] = days,
        }.ToJsonString();
    }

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

    public void Dispose() => folder.Delete(recursive: true);

    [GeneratedRegex(@"^\s*\d+\s+\d+\s+Purchased$", RegexOptions.Multiline)]
    private static partial Regex Purchased();

    private static async Task Tools(params string[] arguments)
    {
        using var tool = ChildProcess.Tools(arguments);
        (await tool.Finish()).AssertSuccess();
    }

    private async Task<string> Drive(string device, string script, string address)
    {
        using var driver = ChildProcess.Tools([
            "drive",
            Path.Combine(Scripts, $"{script}.drive"),
            "--profile",
            Path.Combine(folder.FullName, device),
            "--service",
            address,
            "--size",
            "540x960",
        ]);
        var outcome = await driver.Finish(5);
        outcome.AssertSuccess();
        return outcome.Output;
    }

    /// <summary>The service in a process of its own, which says where it listens on its first line.</summary>
    private Process StartService(out string address, bool neighbours = true)
    {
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
        foreach (var argument in new[] { tools, "service", "--data", ServiceData, "run", "--listen", "127.0.0.1:0" })
            start.ArgumentList.Add(argument);
        if (!neighbours)
            foreach (var argument in new[] { "--neighbours", "off" })
                start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        var line = process.StandardOutput.ReadLine();
        if (line is [.. var text, '\''] && text.StartsWith(AddressPrefix, StringComparison.Ordinal))
        {
            address = text[AddressPrefix.Length..];
            return process;
        }
        process.Kill();
        process.Dispose();
        throw new InvalidOperationException($"The service did not start: {line ?? "it ended"}.");
    }
}
