using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeBrowseTasks;

/// <summary>Which rewards of the current chapter are due, and which are still ahead on the bar.</summary>
public interface IStoryRewards
{
    List<IStoryRewardDefinition> GetClaimableRewards();
    List<IStoryRewardDefinition> GetVisibleChapterRewards();
    void SaveLastClaimedReward();
}

/// <summary>
/// Compares points of progress as chapter plus fraction, in single precision, so that the stored last grant,
/// which spans chapters, and the thresholds within one chapter meet on one scale.
/// </summary>
public sealed class StoryRewards(IStorylineProgression storylineProgression, IStorylineRewardsGetter rewardsGetter)
    : IStoryRewards
{
    public List<IStoryRewardDefinition> GetClaimableRewards()
    {
        var chapter = storylineProgression.CurrentChapter;
        var now = storylineProgression.GetChapterProgressionNormalized() + chapter;
        var before = storylineProgression.GetPreviousChapterProgressionNormalized() + chapter;
        var lastClaimed = storylineProgression.GetLastClaimedReward();
        return
        [
            .. rewardsGetter
                .GetRewardsForChapter(chapter)
                .Where(reward =>
                {
                    var at = reward.NormalizedProgression + chapter;
                    return before < at && at <= now && at > lastClaimed;
                }),
        ];
    }

    public List<IStoryRewardDefinition> GetVisibleChapterRewards()
    {
        var chapter = storylineProgression.CurrentChapter;
        var reference =
            (
                storylineProgression.GetClaimableTask() != null
                    ? storylineProgression.GetPreviousChapterProgressionNormalized()
                    : storylineProgression.GetChapterProgressionNormalized()
            ) + chapter;
        return
        [
            .. rewardsGetter
                .GetRewardsForChapter(chapter)
                .Where(reward => reward.NormalizedProgression + chapter > reference),
        ];
    }

    public void SaveLastClaimedReward() =>
        storylineProgression.SetLastClaimedReward(
            storylineProgression.GetChapterProgressionNormalized() + storylineProgression.CurrentChapter
        );
}
