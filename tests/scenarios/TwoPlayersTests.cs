using System.Text.RegularExpressions;

namespace Orvelind.Scenarios;

/// <summary>
/// Two players, each in a game of their own, on one service in a process of its own: one makes a team and the other
/// joins it, each reads the other's lines and sends the other a life, and one beats a level for the other; both
/// play the week's tournament in one bucket and each sees the other's score; and two devices of one account find on
/// the second the coins bought on the first. The games mostly take turns, so that each step finds the other's last one
/// done; at the end both talk at once.
/// Each test is a class of its own, on a service of its own, so that the tests play beside each other.
/// </summary>
public static partial class TwoPlayersTests
{
    public sealed class Team : IDisposable
    {
        private readonly SharedService service = new("two-players");

        [Fact]
        public async Task TwoPlayersMeetInOneTeamWhereEachReadsTheOthersLinesAndSendsTheOtherALife()
        {
            await service.StartWithNothingScheduled();
            await service.Drive("first", "team-first");
            await service.Drive("second", "team-second");
            await service.Drive("first", "team-first-helps");
            await service.Drive("second", "team-second-helped");
            // Both games at once: each waits in its open chat for the other's line, and the second sends the first a
            // life.
            await service.DriveAtOnce(("first", "team-first-talk"), ("second", "team-second-talk"));
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class Tournament : IDisposable
    {
        private readonly SharedService service = new("two-players");

        [Fact]
        public async Task TwoPlayersOfTheWeeksTournamentShareABucketWhereEachSeesTheOthersScore()
        {
            await service.ServeSharedWeek("PiggyBankConfig.Enabled=false");
            // Without the invented rivals: their scores follow the service's clock, and rows tied with the players'
            // could push one player's row out of view of the other's board.
            service.Start(neighbours: false);
            await service.Drive("first", "tournament-first");
            var second = await service.Drive("second", "tournament-second");
            var first = await service.Drive("first", "tournament-first-board");

            foreach (var (board, own, other) in new[] { (second, "Birch", "Alder"), (first, "Alder", "Birch") })
            {
                var shown = board[board.LastIndexOf("Tournament", StringComparison.Ordinal)..];
                Assert.Equal(10, Score(shown, own));
                Assert.Equal(10, Score(shown, other));
            }
        }

        public void Dispose() => service.Dispose();
    }

    /// <summary>The grand tournament's earlier level is drawn from the instance and the player's progress in it
    /// alone: two players of one instance, each at its start, are given the same level.</summary>
    public sealed class Gallery : IDisposable
    {
        private readonly SharedService service = new("two-players");

        [Fact]
        public async Task TwoPlayersAtOneProgressOfTheGrandTournamentPlayTheSameEarlierLevel()
        {
            await service.Serve("unschedule", "--all");
            await service.Schedule("end-of-content-tournament", "shared-gallery", "-1d", "+3d", 6, GalleryWeek());
            await service.Serve("publish", "PiggyBankConfig.Enabled=false", "SpecialOffersConfig.MinimumLevel=99");
            service.Start(neighbours: false);
            await service.Drive("first", "gallery-level");
            await service.Drive("second", "gallery-level");

            var levels = new[] { "first", "second" }.Select(profile => PlayedLevel(service.Log(profile))).ToList();
            Assert.All(levels, level => Assert.InRange(level, 1, 80));
            Assert.Equal(levels[0], levels[1]);
        }

        public void Dispose() => service.Dispose();
    }

    /// <summary>The served weekly grand tournament's rules.</summary>
    private static string GalleryWeek()
    {
        var path = Path.Combine(
            Orvelind.Tools.Content.ContentOptions.Repository.Root,
            "src",
            "service",
            "defaults",
            "features.json"
        );
        var features = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))?["features"]?.AsArray() ?? [];
        return features.First(feature => (string?)feature?["type"] == "end-of-content-tournament")![
            "meta"
        ]!.ToJsonString();
    }

    /// <summary>The level that the log says the tournament's Play started.</summary>
    private static int PlayedLevel(string log)
    {
        var played = PlaysLevel().Matches(log).Select(match => int.Parse(match.Groups[1].Value)).ToList();
        Assert.True(played.Count == 1, $"Not one tournament level in the log:\n{log}");
        return played[0];
    }

    [GeneratedRegex(@"Plays level (\d+) for shared-gallery")]
    private static partial Regex PlaysLevel();

    public sealed class Account : IDisposable
    {
        private readonly SharedService service = new("two-players");

        [Fact]
        public async Task CoinsBoughtOnOneDeviceOfAnAccountReachTheOther()
        {
            await service.StartWithNothingScheduled();
            await service.Drive("first", "account-sign-in");
            await service.Drive("second", "account-sign-in");
            await service.Drive("first", "account-buy");
            await service.Drive("second", "account-bought");
        }

        public void Dispose() => service.Dispose();
    }

    /// <summary>The score on the board's row of that name: the number at the row's right, on the name's line.</summary>
    private static int Score(string texts, string name)
    {
        var rows = Row()
            .Matches(texts)
            .Select(match =>
                (X: int.Parse(match.Groups[1].Value), Y: int.Parse(match.Groups[2].Value), match.Groups[3].Value)
            )
            .ToList();
        var named = rows.Where(row => row.Value == name).ToList();
        Assert.True(named.Count == 1, $"No one row of {name} on the board:\n{texts}");
        var (_, y, _) = named[0];
        var scores = rows.Where(row => row.X > 350 && Math.Abs(row.Y - y) <= 3 && row.Value.All(char.IsAsciiDigit))
            .ToList();
        Assert.True(scores.Count == 1, $"No one score on {name}'s row:\n{texts}");
        return int.Parse(scores[0].Value);
    }

    [GeneratedRegex(@"^\s*(\d+)\s+(\d+)\s+(.+?)\s*$", RegexOptions.Multiline)]
    private static partial Regex Row();
}
