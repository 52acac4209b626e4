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
        Answers: [new(StorySlot.LeagueBoards, "PetalLeagueEndView(Clone)/Buttons/Claim")]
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
}
