using System.Text;

namespace Orvelind.Service.Tests;

/// <summary>
/// How fast the invented rivals climb: no rival wins more levels in any 24 hours than a keen player's day of tries
/// holds, whatever its archetype, its bucket or the hour its days begin, so that a rival in a new player's level band
/// stays a player of those levels all week rather than racing a hundred levels past them.
/// </summary>
public sealed class RivalClimbTests : ServiceRig
{
    private const long Week = 604800;

    private static readonly string[] Kinds = ["attempts-tournament", "one-life-league", "collection-league"];

    /// <summary>The defaults' most is a keen player's day: that many wins, at the keen rivals' own chance a try and
    /// of the minutes that an invented teammate's try at a level takes, fit in three hours of play (the fourteen days'
    /// drive plays five levels a day in far less). Every archetype's busiest day stays within it, and the drawn weeks
    /// keep to it over any 24 hours, across days that begin at each rival's own midnight.</summary>
    [Fact]
    public void TheDefaultRivalsWinNoMoreLevelsInADayThanAKeenPlayersTriesHold()
    {
        var rules = RivalRules.From(Defaults("tournament-rivals.json"));
        var attempt = Defaults("team-pace.json")["levelAttemptMinutes"]!;
        var minutes = ((double)attempt["least"]! + (double)attempt["most"]!) / 2;
        var keen = rules.Archetypes.Single(archetype => archetype.Name == "keen");
        Assert.InRange(rules.MostWinsPerDay / keen.WinChance * minutes, 60, 180);
        Assert.All(rules.Archetypes, archetype => Assert.InRange(archetype.WinsPerDay.High, 1, rules.MostWinsPerDay));

        var fastest = FastestDays(new TournamentRivals(service.Served, null!));
        Assert.InRange(fastest.Max(), rules.MostWinsPerDay - 2, rules.MostWinsPerDay);
    }

    /// <summary>A served file whose archetype wins sixteen levels a day, as the defaults once had, still gives rivals no
    /// more than the file's most in any 24 hours.</summary>
    [Fact]
    public void ARivalOfAnArchetypeThatWinsMoreIsHeldToTheMost()
    {
        var file = Defaults("tournament-rivals.json");
        file["mostWinsPerDay"] = 8;
        foreach (var archetype in file["archetypes"]!.AsArray())
            archetype!["winsPerDay"] = new JsonArray(16, 16);
        service.Served.Put(TournamentRivals.FileName, Encoding.UTF8.GetBytes(file.ToJsonString()));

        Assert.Equal(8, FastestDays(new TournamentRivals(service.Served, null!)).Max());
    }

    /// <summary>Each rival's most wins within 24 hours of any of its wins, over buckets of every kind and tier.</summary>
    private static List<int> FastestDays(TournamentRivals rivals)
    {
        List<int> fastest = [];
        var id = 0L;
        foreach (var kind in Kinds)
            for (var tier = 0; tier < 5; tier++)
            for (var week = 10; week < 14; week++)
            {
                var start = 1767571200 + week * Week;
                var bucket = new TournamentBucket(
                    ++id,
                    $"{kind}-week-{week}",
                    kind,
                    tier,
                    StableSeed(kind, tier, week),
                    start,
                    start + Week - 7200,
                    start + 3600
                );
                for (var slot = 0; slot < rivals.BucketSizeFor(kind); slot++)
                {
                    var wins = rivals.Rival(bucket, slot).WinTimes;
                    fastest.Add(
                        wins.Select((at, i) => wins.Skip(i).TakeWhile(later => later < at + 86400).Count())
                            .DefaultIfEmpty(0)
                            .Max()
                    );
                }
            }
        return fastest;
    }

    private static long StableSeed(string kind, int tier, int week) =>
        unchecked((long)SeededRandom.For(kind, $"{tier}", $"{week}").NextBits());

    private static JsonObject Defaults(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "service", name)))!.AsObject();
}
