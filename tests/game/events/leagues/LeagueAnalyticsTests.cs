/*
 * Runs each league's analytics class against fakes and checks the one joined event that it logs.
 * The row's league string picks the class under test and is also the feature type that the fake
 * handler answers with, so it must come back in the event. The event reaches the test through the
 * fake's LogEvent, which Add collects in a list for the final comparison.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CollectionLeague;
using CorvaneModules.EndgameTournament;
using CorvaneModules.FeatureManager;
using CorvaneModules.OneLifeLeague;
using CorvaneModules.Tournaments;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Leagues;

public sealed class LeagueAnalyticsTests
{
    /// <summary>Each league's join event: the one-life league always starts at 0, the collection league with the pieces
    /// that travelled with the join, and the tournament without tiers at 0 in the lowest tier.</summary>
    [Theory]
    [InlineData("one-life-league", 0, 3)]
    [InlineData("collection-league", 37, 2)]
    [InlineData("endgame-tournament", 0, 0)]
    public void TheJoinedEventCarriesEachLeaguesStartingScoreAndTier(string league, int score, int tier)
    {
        List<TournamentJoinedEvent> logged = [];
        var analytics = Fake<IAnalytics>.Of(new() { ["LogEvent"] = args => Add(logged, args![0]) });
        var handler = Fake<IFeatureTypeHandler>.Of(new() { ["FeatureType"] = _ => league });
        // The answers are keyed by member name, so one set serves all three activation interfaces.
        Dictionary<string, Func<object?[], object?>> ids = new()
        {
            ["TournamentBucketID"] = _ => "7",
            ["FeatureID"] = _ => "week-3",
        };
        switch (league)
        {
            case "one-life-league":
                // Only the tier goes in, so the row's score of 0 is purely an expectation.
                new OneLifeLeagueAnalytics(analytics, Fake<IOneLifeLeagueActivation>.Of(ids), handler).SendJoined(tier);
                break;
            case "collection-league":
                // Both arguments are numbers, so a swap would still compile; 37 and 2 differ so
                // that it fails here.
                new CollectionLeagueAnalytics(analytics, Fake<ICollectionLeagueActivation>.Of(ids), handler).SendJoined(
                    tier,
                    score
                );
                break;
            default:
                new EndgameTournamentAnalytics(
                    analytics,
                    Fake<IEndgameTournamentActivation>.Of(ids),
                    handler
                ).SendJoined();
                break;
        }
        // This fails on a second event as well as on none.
        var joined = Assert.Single(logged);
        Assert.Equal(
            (league, "7", "week-3", (object?)score, (object?)tier),
            (
                joined.FeatureType.ToString(),
                joined.TournamentId.ToString(),
                joined.FeatureInstanceId.ToString(),
                joined.StartingScore.GetValue(),
                joined.League.GetValue()
            )
        );
    }

    /// <summary>
    /// The null result lets the call stand as the body of a fake's answer, which must return
    /// something.
    /// </summary>
    private static object? Add(List<TournamentJoinedEvent> logged, object? @event)
    {
        logged.Add(Assert.IsType<TournamentJoinedEvent>(@event));
        return null;
    }
}
