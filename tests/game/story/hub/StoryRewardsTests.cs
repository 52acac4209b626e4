/*
 * Checks which story rewards StoryRewards calls claimable or visible, what it stores as claimed,
 * and how MainStorylineRewardsGetter picks the rewards of a chapter. Storyline and Getter build
 * fakes from plain numbers. The storyline fake reads and writes lastClaimed, so a test can set it
 * beforehand or look at it afterwards.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

public sealed class StoryRewardsTests
{
    /// <summary>
    /// Chapter plus progress, so 3.6 means chapter 3 claimed up to 0.6.
    /// </summary>
    private float lastClaimed;

    [Theory]
    // chapter, before, now, last claimed, the claimable thresholds
    [InlineData(3, 0.4f, 0.6f, 2.9f, new[] { 0.5f })]
    [InlineData(3, 0.4f, 0.6f, 3.6f, new float[0])]
    [InlineData(3, 0.2f, 0.5f, 0f, new[] { 0.5f })]
    [InlineData(3, 0.5f, 0.75f, 0f, new float[0])]
    [InlineData(3, 0.2f, 1f, 0f, new[] { 0.5f, 1f })]
    [InlineData(1, 0f, 0f, 0f, new float[0])]
    public void ARewardIsDueOnceItsThresholdLiesAfterTheLastTaskAndUpToNow(
        int chapter,
        float before,
        float now,
        float claimed,
        float[] due
    )
    {
        // A threshold is due when it is above before, not above now, and chapter plus threshold is
        // above the claimed number. In the first row 0.5 lies between 0.4 and 0.6, and 3.5 beats
        // 2.9; in the second, 3.5 falls short of 3.6. Going from 0.5 to 0.75 gives nothing,
        // because the lower end is excluded, while 0.2 to 0.5 includes its upper end.
        lastClaimed = claimed;
        var rewards = new StoryRewards(Storyline(chapter, before, now), Getter(0f, 0.5f, 1f));
        Assert.Equal(due, rewards.GetClaimableRewards().Select(reward => reward.NormalizedProgression));
    }

    [Fact]
    public void SavingTheGrantStoresTheChapterPlusItsProgress()
    {
        // Progress now stands at 0.6 in chapter 3, so 3.6 is stored. The reward at 0.5 then counts
        // as 3.5 and is no longer claimable, and the one at 1 has not been reached.
        var rewards = new StoryRewards(Storyline(3, 0.4f, 0.6f), Getter(0.5f, 1f));
        rewards.SaveLastClaimedReward();
        Assert.Equal(3.6f, lastClaimed, 0.0001f);
        Assert.Empty(rewards.GetClaimableRewards());
    }

    [Theory]
    [InlineData(5, new[] { 10f })]
    [InlineData(6, new[] { 20f })]
    [InlineData(2, new[] { 99f })]
    public void AChapterOfItsOwnReplacesTheOddOrEvenDefaults(int chapter, float[] amounts)
    {
        // Chapter 2 is even but has an entry of its own, so it yields 99 and not the even default
        // of 20. Chapters 5 and 6 have none and fall back to the odd and even rules, 10 and 20.
        var config = new StoryConfig
        {
            MainStoryRewards =
            [
                new()
                {
                    Chapter = 2,
                    NormalizedProgression = 0.5f,
                    Items = [new("Coin", 99)],
                },
            ],
            DefaultMainStoryRewards =
            [
                new() { Rule = ChapterRuleMatchStoryReward.RuleType.Odd, Items = [new("Coin", 10)] },
                new() { Rule = ChapterRuleMatchStoryReward.RuleType.Even, Items = [new("Coin", 20)] },
            ],
        };
        var getter = new MainStorylineRewardsGetter(new Fixed<StoryConfig>(config));
        Assert.Equal(amounts, getter.GetRewardsForChapter(chapter).Select(reward => (float)reward.Items[0].Amount));
    }

    [Fact]
    public void MarkersShowWhatLiesAheadOfWhereTheBarStarts()
    {
        var claimable = Fake<ITaskInfo>.Of();
        var storyline = Fake<IStorylineProgression>.Of(
            new()
            {
                ["CurrentChapter"] = _ => 2,
                ["GetPreviousChapterProgressionNormalized"] = _ => 0.25f,
                ["GetChapterProgressionNormalized"] = _ => 0.75f,
                ["GetClaimableTask"] = _ => claimable,
            }
        );
        // The bar starts at 0.25, so the marker exactly there is left out. The one at 0.5 stays,
        // although progress has already reached 0.75.
        var visible = new StoryRewards(storyline, Getter(0.25f, 0.5f, 1f)).GetVisibleChapterRewards();
        Assert.Equal([0.5f, 1f], visible.Select(reward => reward.NormalizedProgression));
    }

    private IStorylineProgression Storyline(int chapter, float before, float now) =>
        Fake<IStorylineProgression>.Of(
            new()
            {
                ["CurrentChapter"] = _ => chapter,
                ["GetPreviousChapterProgressionNormalized"] = _ => before,
                ["GetChapterProgressionNormalized"] = _ => now,
                ["GetLastClaimedReward"] = _ => lastClaimed,
                ["SetLastClaimedReward"] = args => lastClaimed = (float)args[0]!,
            }
        );

    /// <summary>
    /// Returns the same thresholds whichever chapter is asked for, as new definitions on each call.
    /// </summary>
    private static IStorylineRewardsGetter Getter(params float[] thresholds) =>
        Fake<IStorylineRewardsGetter>.Of(
            new()
            {
                ["GetRewardsForChapter"] = _ =>
                    thresholds
                        .Select(at =>
                            (IStoryRewardDefinition)new SingleChapterStoryReward { NormalizedProgression = at }
                        )
                        .ToList(),
            }
        );

    private sealed class Fixed<T>(T value) : IConfigGetter<T>
    {
        public T Get() => value;
    }
}
