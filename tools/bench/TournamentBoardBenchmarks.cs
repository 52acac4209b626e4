using System.Text.Json.Nodes;
using CorvaneModules.AttemptsTournament;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>The week's tournament on the main levels, two days in, in its bucket of thirty, for a player who has won a
/// level and seen the board once.</summary>
internal static class TournamentBoard
{
    private const string Button = "AttemptsTournamentMPMapButton/Face/Trophy";

    // A week of its own, without the group's goals, whose gifts would open over the board as the rivals pass them; the
    // board opens only from its button here, and no offer covers it.
    private const string Member = $"""
        service unschedule --all
        {PlayedGame.NoDeviceEvents}
        clock next 06:00
        service schedule attempts-tournament --id bench-week --start -2d --end +5d --meta-version 3 --meta META
        service publish AttemptsTournamentMP.LevelRequired=0 AttemptsTournamentMP.MinimumLevelsBeforeEndOfContent=0 AttemptsTournamentMP.QualifyingGoalAmount=10 AttemptsTournamentMP.MinimumAutomaticLeaderboardInterval=100000000 SpecialOffersConfig.MinimumLevel=99
        wait Skip
        tap Skip
        play-until 4
        wait Goals
        tap Play
        play-level
        wait Level Completed!
        wait Tap to continue
        tap Tap to continue
        gone Tap to continue
        wait 6
        tap AttemptsTournamentMPMapButton/Face/Trophy
        wait Stone League
        wait Your tokens
        wait 4
        tap AttemptsTournamenMapViewWithTiers/Content/Frame/Close
        gone Stone League
        wait 2
        """;

    public static (List<double> Openings, List<double> MoveFrames) Measure() =>
        new BoardTiming(
            Member.Replace("META", WeekWithoutGroupGoals(), StringComparison.Ordinal),
            Button,
            "AttemptsTournamenMapViewWithTiers/Content/Frame/Close",
            "Stone League",
            () =>
                ScreenReader.Find("Loading...").Count == 0
                && SceneLoop
                    .FindAll<AttemptsTournamentLeaderboardItem>()
                    .Count(row => row.SceneObject.ActiveInHierarchy) >= 6
        ).Measure();

    /// <summary>The served weekly instance's rules, with the group's goals switched off.</summary>
    private static string WeekWithoutGroupGoals()
    {
        var path = Path.Combine(ContentOptions.Repository.Root, "src", "service", "defaults", "features.json");
        var features = JsonNode.Parse(File.ReadAllText(path))?["features"]?.AsArray() ?? [];
        var week = features.FirstOrDefault(feature => (string?)feature?["type"] == "attempts-tournament");
        if (week?["meta"]?.DeepClone() is not JsonObject meta)
            throw new InvalidOperationException("The service serves no attempts tournament.");
        meta["EnableGroupGoals"] = false;
        return meta.ToJsonString();
    }
}

/// <summary>The slowest opening of the week's tournament board, from the tap on its map button to the rows shown.</summary>
public sealed class TournamentBoardOpenBenchmark : IBenchmark
{
    public string Name => "leaderboard_open_ms";

    public double Measure()
    {
        var (openings, _) = TournamentBoard.Measure();
        Console.Error.WriteLine($"{Name}: {string.Join(", ", openings.Select(ms => $"{ms:0}"))} ms");
        return openings.Max();
    }
}

/// <summary>The 99th percentile of the frames while the player's row slides to its new rank on the tournament's
/// board.</summary>
public sealed class TournamentBoardFrameBenchmark : IBenchmark
{
    public string Name => "leaderboard_frame_ms_p99";

    public double Measure() => BoardTiming.Percentile99(TournamentBoard.Measure().MoveFrames);
}
