using System.Text.Json.Nodes;
using Orvelind.Desktop;
using Orvelind.Service;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Events;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

/// <summary>The tools' kinds of events are one row each, and those that the service runs as tournaments are the
/// service's own kinds.</summary>
[Trait("Reads", "Rows")]
public sealed class FeatureKindTests
{
    private static readonly FeatureKind CloverLeague = new(
        "clover-league",
        "CloverLeague",
        Views: ["CloverLeague"],
        Rewards: ["CloverLeague"],
        RewardSources: ["CloverLeagueReward"],
        Board: ("clover league", "CloverLeagueMapButton", "CloverLeagueLeaderboardItem"),
        Answers: [new(StorySlot.LeagueBoards, "CloverLeagueEndView(Clone)/Buttons/Claim")],
        Errands: ["CloverLeagueMapButton(Clone)(Clone)"]
    );

    /// <summary>An offer family of its own popup and button, whose chains share the popup offers' button too.</summary>
    public static readonly FeatureKind SeedBasket = new(
        "seed-basket-offer",
        null,
        Offered: true,
        Placements: ["SeedBasketOffers", "ExpiredSeedBasketOffers"],
        Button: ("SeedBasket", ["Features"]),
        Errands: ["SeedBasketButton(Clone)", "SpecialOfferButton(Clone)(Clone)"],
        Answers: [new(StorySlot.RestOffers, "Seed Basket", "Content/Frame/Close")]
    );

    [Fact]
    public void TheToolsRewardedKindsAreTheServicesTournamentKinds() =>
        Assert.Equal(
            ServiceLink.TournamentKinds.Select(kind => kind.Type).Order(StringComparer.Ordinal),
            FeatureKind
                .All.Where(kind => kind.RewardSources is not null)
                .Select(kind => kind.Type)
                .Order(StringComparer.Ordinal)
        );

    /// <summary>A league added by its row alone is answered by the story player among the leagues' boards, ahead of the
    /// tournaments' group goal whose words a league's board shows too, and its rewards are held against the service's.</summary>
    [Fact]
    public void ALeagueOfOneRowIsDrivenAndItsRewardsChecked()
    {
        FeatureKind[] kinds = [.. FeatureKind.All, CloverLeague];
        var clover = AnsweredLastOfItsSlot(CloverLeague, StorySlot.LeagueBoards);
        Assert.True(clover < Signs(kinds).IndexOf("Group goal"));
        Assert.Contains("CloverLeagueMapButton(Clone)(Clone)", FeatureKind.ErrandsOf(kinds));

        var rewards = ServiceGrants.RewardsOf(kinds);
        Assert.Contains(
            rewards,
            reward => reward.Sources is ["CloverLeagueReward"] && reward.Kinds is ["clover-league"]
        );
        // The two attempts tournaments' rewards come from one source, and are counted together.
        Assert.Contains(
            ServiceGrants.Rewards,
            reward =>
                reward.Sources is ["AttemptsTournamentReward"]
                && reward.Kinds is ["attempts-tournament", "end-of-content-tournament"]
        );
    }

    /// <summary>A fourth league added by its rows alone is served, and its end is checked as the game ends it: its row
    /// says that its rank rewards stand in the player's tier, so a rank earns what its tier's table gives, a presented
    /// entry at a rank that earns nothing is owed nothing, and a reward that never reached the player is a loss.</summary>
    [Fact]
    public void AFourthLeagueOfItsRowsEndsWithItsRankRewardsAndIsChecked()
    {
        var served = new TournamentKind("clover-league", League: true, Adds: true);
        Assert.Equal(served.Type, CloverLeague.Type);
        var clover = CloverLeague with { RanksByTier = true, Tiered = true };
        FeatureKind[] kinds = [.. FeatureKind.All, clover];
        var section = JsonNode
            .Parse(
                """{ "Tiers": [ { "RankRewards": [ { "MinimumRank": 1, "MaximumRank": 3, "Rewards": [ { "Type": "Coin", "Amount": 5 } ] } ] }, { "RankRewards": [] } ] }"""
            )!
            .AsObject();
        var tables = new RankRewardTables(name => name == "CloverLeague" ? section : null, _ => null, kinds);
        Assert.True(tables.Earns("clover-league", "clovers-1", 0, 2));
        Assert.False(tables.Earns("clover-league", "clovers-1", 1, 2));
        // Without its row's word, the league's ranks would be read from one table of ranks, which it does not have.
        Assert.False(
            new RankRewardTables(_ => section, _ => null, [.. FeatureKind.All, CloverLeague]).Earns(
                "clover-league",
                "clovers-1",
                0,
                2
            )
        );

        var service = ServiceGrants.Owed(
            [new("clover-league", "clovers-1", 1, 0), new("clover-league", "clovers-1", 2, 1)],
            [new("clovers-1", "1", 2), new("clovers-1", "2", 2)],
            tables,
            0,
            0
        );
        Assert.Equal((1, 1), (service.Presented["clover-league"], service.Unrewarded["clover-league"]));
        var reward = new JsonObject
        {
            ["eventName"] = "coinsReceived",
            ["eventTimestamp"] = 10.0,
            ["sessionId"] = "a",
            ["s_param7"] = "CloverLeagueReward",
        };
        Assert.Empty(GrantAudit.Of([reward], service, kinds: kinds).Losses);
        Assert.Equal(
            ["clover-league rewards: the service presented 1, but only 0 reached the player"],
            GrantAudit.Of([], service, kinds: kinds).Losses
        );
    }

    /// <summary>An offer family added by its row alone is closed by the story player among the offers' popups at the
    /// map's rest, before the rest's own prompts after them, and its button is among the errands' entrances, once each
    /// however many families share it.</summary>
    [Fact]
    public void AnOfferFamilyOfOneRowIsDriven()
    {
        FeatureKind[] kinds = [.. FeatureKind.All, SeedBasket];
        var basket = AnsweredLastOfItsSlot(SeedBasket, StorySlot.RestOffers);
        Assert.True(basket < Signs(kinds).IndexOf("Double Stars Ended"));

        var errands = FeatureKind.ErrandsOf(kinds).ToList();
        Assert.Equal(FeatureKind.ErrandsOf(FeatureKind.All).Count() + 1, errands.Count);
        Assert.Single(errands, errand => errand == "SpecialOfferButton(Clone)(Clone)");
        Assert.Contains("SeedBasketButton(Clone)", errands);
    }

    /// <summary>
    /// Where a new row's answers, all of one slot, stand among the story player's: right after the default rows' last
    /// answer of the slot, whichever rows the game has, with every other answer where it was. Returns where its first
    /// one stands.
    /// </summary>
    private static int AnsweredLastOfItsSlot(FeatureKind row, StorySlot slot)
    {
        var before = PlayStoryVerb.AnswersOf(FeatureKind.All);
        var answers = PlayStoryVerb.AnswersOf([.. FeatureKind.All, row]);
        var own = FeatureKind.StoryAnswers([row], slot).ToArray();
        var at = Array.IndexOf(answers, own[0]);
        Assert.Equal([.. before[..at], .. own, .. before[at..]], answers);
        Assert.Equal(FeatureKind.StoryAnswers(FeatureKind.All, slot).Last(), before[at - 1]);
        return at;
    }

    private static List<string> Signs(IReadOnlyList<FeatureKind> kinds) =>
        [.. PlayStoryVerb.AnswersOf(kinds).Select(answer => answer.Sign)];
}
