using System.Text.Json.Nodes;
using Orvelind.Desktop;
using Orvelind.Service;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Events;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

/// <summary>The tools' kinds of events are one row each, and those that the service runs as tournaments are the
/// service's own kinds.</summary>
public sealed class FeatureKindTests
{
    private static readonly FeatureKind PetalLeague = new(
        "petal-league",
        "PetalLeague",
        Views: ["PetalLeague"],
        Rewards: ["PetalLeague"],
        RewardSources: ["PetalLeagueReward"],
        Board: ("petal league", "PetalLeagueMapButton", "PetalLeagueLeaderboardItem"),
        Answers: [new(StorySlot.LeagueBoards, "PetalLeagueEndView(Clone)/Buttons/Claim")],
        Errands: ["PetalLeagueMapButton(Clone)(Clone)"]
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
        FeatureKind[] kinds = [.. FeatureKind.All, PetalLeague];
        var answers = PlayStoryVerb.AnswersOf(kinds).Select(answer => answer.Sign).ToList();
        var petal = answers.IndexOf("PetalLeagueEndView(Clone)/Buttons/Claim");
        Assert.Equal(answers.IndexOf("OneLifeLeagueMapView(Clone)/Buttons/Close") + 1, petal);
        Assert.True(petal < answers.IndexOf("Group goal"));
        Assert.Equal(PlayStoryVerb.AnswersOf(FeatureKind.All).Length + 1, answers.Count);
        Assert.Contains("PetalLeagueMapButton(Clone)(Clone)", FeatureKind.ErrandsOf(kinds));

        var rewards = ServiceGrants.RewardsOf(kinds);
        Assert.Contains(rewards, reward => reward.Sources is ["PetalLeagueReward"] && reward.Kinds is ["petal-league"]);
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
        var served = new TournamentKind("petal-league", League: true, Adds: true);
        Assert.Equal(served.Type, PetalLeague.Type);
        var petal = PetalLeague with { RanksByTier = true, Tiered = true };
        FeatureKind[] kinds = [.. FeatureKind.All, petal];
        var section = JsonNode
            .Parse(
                """{ "Tiers": [ { "RankRewards": [ { "MinimumRank": 1, "MaximumRank": 3, "Rewards": [ { "Type": "Coin", "Amount": 5 } ] } ] }, { "RankRewards": [] } ] }"""
            )!
            .AsObject();
        var tables = new RankRewardTables(name => name == "PetalLeague" ? section : null, _ => null, kinds);
        Assert.True(tables.Earns("petal-league", "petals-1", 0, 2));
        Assert.False(tables.Earns("petal-league", "petals-1", 1, 2));
        // Without its row's word, the league's ranks would be read from one table of ranks, which it does not have.
        Assert.False(
            new RankRewardTables(_ => section, _ => null, [.. FeatureKind.All, PetalLeague]).Earns(
                "petal-league",
                "petals-1",
                0,
                2
            )
        );

        var service = ServiceGrants.Owed(
            [new("petal-league", "petals-1", 1, 0), new("petal-league", "petals-1", 2, 1)],
            [new("petals-1", "1", 2), new("petals-1", "2", 2)],
            tables,
            0,
            0
        );
        Assert.Equal((1, 1), (service.Presented["petal-league"], service.Unrewarded["petal-league"]));
        var reward = new JsonObject
        {
            ["eventName"] = "coinsReceived",
            ["eventTimestamp"] = 10.0,
            ["sessionId"] = "a",
            ["s_param7"] = "PetalLeagueReward",
        };
        Assert.Empty(GrantAudit.Of([reward], service, kinds: kinds).Losses);
        Assert.Equal(
            ["petal-league rewards: the service presented 1, but only 0 reached the player"],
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
        var answers = PlayStoryVerb.AnswersOf(kinds).Select(answer => answer.Sign).ToList();
        var basket = answers.IndexOf("Seed Basket");
        Assert.Equal(answers.IndexOf("Barnaby's Strongbox") + 1, basket);
        Assert.True(basket < answers.IndexOf("Double Stars Ended"));
        Assert.Equal(PlayStoryVerb.AnswersOf(FeatureKind.All).Length + 1, answers.Count);

        var errands = FeatureKind.ErrandsOf(kinds).ToList();
        Assert.Equal(FeatureKind.ErrandsOf(FeatureKind.All).Count() + 1, errands.Count);
        Assert.Single(errands, errand => errand == "SpecialOfferButton(Clone)(Clone)");
        Assert.Contains("SeedBasketButton(Clone)", errands);
    }
}
