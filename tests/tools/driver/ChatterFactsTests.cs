using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Tests;

/// <summary>
/// The drive's check of invented players' lines: which facts of the game a line states, told from its words, and
/// whether a speaker's stored history makes them true at the moment said.
/// </summary>
public sealed class ChatterFactsTests
{
    private static readonly DateTimeOffset Noon = new(2027, 1, 12, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData("Great team this, lives come in so fast", "lives came")]
    [InlineData("Thanks for the lives everyone!", "lives came")]
    [InlineData("Sent a life to everyone who asked", "life sent")]
    [InlineData("Send lives please, down to zero again :(", "lives asked")]
    [InlineData("Another handful of boosters from the team, thank you all", "boosters came")]
    [InlineData("Another chest opened, another handful of boosters", "chest opened", "boosters came")]
    [InlineData("Beat level 30 today, on to 31!", "level won lately:30")]
    [InlineData("Cleared 30, that one had me worried", "level won lately:30")]
    [InlineData("Morning! Level 30 done, 31 next", "level won lately:30", "level next:31")]
    [InlineData("3 levels today, on a roll!", "levels won today:3")]
    [InlineData("Sorry Gil, only just got on! I got through 40 already.", "level played:40")]
    [InlineData("Same here, that's how I got through 40.", "level played:40")]
    [InlineData("Yes, that worked for me on 40 too. Boulders need bombs", "level played:40")]
    [InlineData("Haven't reached 40 yet, I'm on 31.", "level not reached:40", "level next:31")]
    [InlineData("I'm still on 31, so 40 is new to me.", "level not reached:40", "level next:31")]
    [InlineData("Anyone else on level 31? Any tips for it?", "level next:31")]
    [InlineData("Stuck on 31 since yesterday, any ideas?", "level next:31", "stuck:31")]
    [InlineData("Hi Gil! Anytime, Gil :)", "gave to the one answered")]
    [InlineData("Welcome aboard, Gil! Ask for lives anytime")]
    [InlineData("Hello Gil, happy to be here! I'll send lives when I can")]
    [InlineData("Ask for lives whenever you need them, we've got you")]
    [InlineData("Sorry Gil, only just got on! Hi Gil!")]
    [InlineData("Who else saves boosters for the hard levels?")]
    [InlineData("Is it level 23, Gil? Tell me its goals and I'll give you a tip")]
    public void ALineStatesTheFactsItsWordsClaim(string text, params string[] facts) =>
        Assert.Equal(
            facts.Order(StringComparer.Ordinal),
            ChatterFacts
                .Claims(text)
                .Select(claim => claim.Level is { } level ? $"{claim.Kind}:{level}" : claim.Kind)
                .Distinct()
                .Order(StringComparer.Ordinal)
        );

    // A speaker who won level 30 on the day before and stands at 31, who got a life at 10:00, sent one at 08:00 and
    // asked for lives at 11:30; given boosters never, and who gave nothing but that one life.
    private static readonly ChatterFacts.Speaker Speaker = new(
        at => at >= Noon.AddHours(-20) ? 30 : 29,
        [Noon.AddHours(-2).UtcTicks, Noon.AddHours(1).UtcTicks],
        [Noon.AddHours(-4).UtcTicks],
        [Noon.AddMinutes(-30).UtcTicks],
        [],
        [Noon.AddHours(-4).UtcTicks]
    );

    [Theory]
    [InlineData("lives came", null, true)]
    [InlineData("life sent", null, false)]
    [InlineData("lives asked", null, true)]
    [InlineData("boosters came", null, false)]
    [InlineData("chest opened", null, false)]
    [InlineData("level won lately", 30, true)]
    [InlineData("level won lately", 29, false)]
    [InlineData("levels won today", 1, true)]
    [InlineData("levels won today", 2, false)]
    [InlineData("level played", 30, true)]
    [InlineData("level played", 31, false)]
    [InlineData("level not reached", 31, true)]
    [InlineData("level next", 31, true)]
    [InlineData("level next", 32, false)]
    [InlineData("stuck", 31, false)]
    [InlineData("gave to the one answered", null, true)]
    public void AFactIsTrueOnlyWhereTheSpeakersHistoryHoldsIt(string kind, int? level, bool backed) =>
        Assert.Equal(backed, ChatterFacts.Unbacked(new(kind, level), Speaker, Noon) is null);

    [Fact]
    public void WhatCameAfterTheLineOrLongBeforeBacksNothing()
    {
        // Lives that came three hours and a minute before, and a minute after.
        var late = Speaker with
        {
            LivesGot = [Noon.AddMinutes(-181).UtcTicks, Noon.AddMinutes(1).UtcTicks],
        };
        Assert.NotNull(ChatterFacts.Unbacked(new("lives came"), late, Noon));
        // One a day from their last win, who has won nothing since: stuck on the next.
        var stuck = Speaker with
        {
            ProgressAt = _ => 30,
        };
        Assert.Null(ChatterFacts.Unbacked(new("stuck", 31), stuck, Noon));
        Assert.NotNull(ChatterFacts.Unbacked(new("level won lately", 30), stuck, Noon));
    }

    [Fact]
    public void TheDrivesCheckFailsOnAFalseLineAndWhereItHeldNothing()
    {
        (long, string, string, string) Line(string sender, string text) => (Noon.UtcTicks, sender, text, "team");
        (string, ChatterFacts.Speaker)? SpeakerOf(string sender) => sender == "invented" ? ("Wren", Speaker) : null;
        var seen = new HashSet<string> { "team" };

        var held = TeamFactsVerb.Held(
            [Line("invented", "Thanks for the lives everyone!"), Line("invented", "Hi all!"), Line("real", "Hi!")],
            SpeakerOf,
            seen
        );
        Assert.Contains(
            "1 of 2 lines of invented players state a fact of the game, 1 of them in the player's team",
            held
        );
        var false_ = Assert.Throws<DriverException>(() =>
            TeamFactsVerb.Held([Line("invented", "Another handful of boosters from the team")], SpeakerOf, seen)
        );
        Assert.Contains("'Another handful of boosters from the team' by Wren", false_.Message);
        // A storage with no invented player's line, or none that states anything, shows nothing either way.
        Assert.Throws<DriverException>(() =>
            TeamFactsVerb.Held([Line("real", "Thanks for the lives!")], SpeakerOf, seen)
        );
        Assert.Throws<DriverException>(() => TeamFactsVerb.Held([Line("invented", "Hi all!")], SpeakerOf, seen));
    }

    // Every line that the shipped talk gives its teammates to say of their own accord, and that states a fact, carries
    // a condition: a line left to be said at any time cannot know what its speaker did. So too in the talk that
    // scenarios put in its place, whose teams the player reads.
    [Theory]
    [InlineData("shipped")]
    [InlineData("team-talk-one-welcome.json")]
    [InlineData("team-talk-one-welcome-one-reply.json")]
    public void NoLineOfChatterThatStatesAFactIsSaidWithoutACondition(string talk) =>
        Assert.Empty(
            Unconditioned(
                talk == "shipped"
                    ? Path.Combine(AppContext.BaseDirectory, "service", "team-talk.json")
                    : Path.Combine(Fixtures(), talk)
            )
        );

    [Fact]
    public void ALineLeftWithoutAConditionIsFoundWhateverItsPlaceholders()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(
                file,
                """{ "chatter": ["Hi all!", "Beat level {level} today, on to {next}!", { "text": "{count} levels today", "when": "won-several-today" }] }"""
            );
            Assert.Equal(["Beat level {level} today, on to {next}!"], Unconditioned(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>The talk file's lines of chatter with no condition that state a fact, once their numbers are filled in.</summary>
    private static List<string> Unconditioned(string talkFile) =>
        [
            .. JsonNode.Parse(File.ReadAllText(talkFile))!["chatter"]!
                .AsArray()
                .Where(line => line is JsonValue)
                .Select(line => (string)line!)
                .Where(text =>
                    ChatterFacts
                        .Claims(
                            text.Replace("{level}", "30", StringComparison.Ordinal)
                                .Replace("{next}", "31", StringComparison.Ordinal)
                                .Replace("{count}", "2", StringComparison.Ordinal)
                                .Replace("{0}", "Gil", StringComparison.Ordinal)
                        )
                        .Count > 0
                ),
        ];

    private static string Fixtures([CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "scenarios", "fixtures");
}
