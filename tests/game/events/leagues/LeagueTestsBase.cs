using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;
using Orvelind.Game.Tests.LiveOps;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Leagues;

/// <summary>What the leagues' tests stand on: a feature manager that knows the league's handler, the league's section
/// with five tiers and a qualification reward, the events that fakes note, and whether the level is a teammate's.</summary>
public abstract class LeagueTestsBase<THandler, TConfig> : IDisposable
    where THandler : IFeatureTypeHandler, new()
    where TConfig : LeagueConfig, new()
{
    protected const string Path = "/game/v3/generic-tournament/";

    private protected readonly FeatureRig game = new();
    private protected readonly THandler handler = new();
    private protected readonly TConfig config = new()
    {
        FeatureEnabled = true,
        QualificationRewards = [new("Coin", 25)],
        Tiers = [.. Enumerable.Range(0, 5).Select(_ => new TournamentLeagueTierConfig())],
    };
    private protected readonly List<string> events = [];
    private protected bool teammatesLevel;

    protected LeagueTestsBase()
    {
        game.Manager.RegisterFeatureHandlers([handler]);
    }

    public void Dispose() => game.Dispose();

    /// <summary>The hours that the default schedule's week of this league leaves at the least to a player it enters.</summary>
    protected static int ScheduledMinimumHours(string type) => DefaultSchedule.MinimumHours(type);

    /// <summary>The service's standings of a bucket of two: the player with this score, and Ann with 150.</summary>
    protected static string StandingsOf(string featureId, int score, int bucket) =>
        $$$"""
            {"returnCode":0,"featureId":"{{{featureId}}}","entry":{"_id":"e1","profile":"me","score":{"pieces":{{{score}}}},"tournamentId":{{{bucket}}}},
             "competitors":{"entries":[{"_id":"e1","profile":"me","score":{"pieces":{{{score}}}}},{"_id":"e2","profile":"ann","score":{"pieces":150}}],
                            "profiles":[{"_id":"ann","userName":"Ann"},{"_id":"me","userName":"Wren"}]}}
            """;

    /// <summary>Rows named as the service's profiles say.</summary>
    private protected static ILeaderboardUserFactory NamedUsers() =>
        Fake<ILeaderboardUserFactory>.Of(
            new()
            {
                ["MakeFromProfile"] = args => new LeaderboardUser(
                    null!,
                    ((CorvaneModules.ProfileSynchronization.IProfile)args![0]!).Name!
                ),
            }
        );

    /// <summary>The shared pieces of a league, of which only the tiers and the reward flow are used.</summary>
    private protected static LeagueServices ServicesWith(
        ITournamentLeagueTiers tiers,
        ITournamentRewardFlow rewardFlow
    ) => LeagueTestServices.With(tiers, rewardFlow);

    /// <summary>The game started again on what it saved: the feature manager's records read back from their JSON, which
    /// the league's pieces made anew then read.</summary>
    protected void Reload()
    {
        var saved = FeatureRig.RoundTrip(game.State);
        game.State.FeatureTypeDatas = saved.FeatureTypeDatas;
    }

    protected object? Note(string text)
    {
        events.Add(text);
        return null;
    }

    protected static void Run(IEnumerator routine) => new Fiber(routine).StepUntilTerminated();
}

/// <summary>The service's default schedule, as the weekly boards read it.</summary>
internal static class DefaultSchedule
{
    /// <summary>The hours that the default schedule's week of this type leaves at the least to a player it enters.</summary>
    public static int MinimumHours(string type)
    {
        var schedule = System.IO.Path.Combine(
            Orvelind.Tools.Content.ContentOptions.Repository.Root,
            "src",
            "service",
            "defaults",
            "features.json"
        );
        var features = (System.Collections.ArrayList)
            (
                (System.Collections.Hashtable)
                    Corvane.JsonSerializer.Decode<System.Collections.Hashtable>(File.ReadAllText(schedule))!
            )["features"]!;
        var week = features.Cast<System.Collections.Hashtable>().Single(feature => (string)feature["type"]! == type);
        return Convert.ToInt32(
            ((System.Collections.Hashtable)week["meta"]!)["MinimumHoursRemainingToActivate"],
            System.Globalization.CultureInfo.InvariantCulture
        );
    }
}

/// <summary>Leagues' shared pieces for tests.</summary>
internal static class LeagueTestServices
{
    /// <summary>The shared pieces of a league, of which only the tiers and the reward flow are used.</summary>
    public static LeagueServices With(ITournamentLeagueTiers tiers, ITournamentRewardFlow rewardFlow) =>
        new()
        {
            Tiers = tiers,
            RewardFlow = rewardFlow,
            LastError = null!,
            InventoryDisplay = null!,
            GroupGoals = null!,
            Requests = null!,
            Users = null!,
            Leaderboards = null!,
            InfoViewModel = null!,
            GroupGoalsTooltips = null!,
            LeaderboardTooltips = null!,
            Transactions = null!,
            CreateRewardFlow = () => rewardFlow,
        };
}
