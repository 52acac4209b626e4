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
            TournamentKind.All.Select(kind => kind.Type).Order(StringComparer.Ordinal),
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
