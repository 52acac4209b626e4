using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.RurezeBrowseTasks;

/// <summary>The rewards of one chapter of a storyline.</summary>
public interface IStorylineRewardsGetter
{
    List<IStoryRewardDefinition> GetRewardsForChapter(int chapter);
}

/// <summary>Reads the main storyline's rewards from the configuration: a chapter's own, else the odd or even defaults.</summary>
public sealed class MainStorylineRewardsGetter(IConfigGetter<StoryConfig> configGetter) : IStorylineRewardsGetter
{
    public List<IStoryRewardDefinition> GetRewardsForChapter(int chapter)
    {
        var config = configGetter.Get();
        List<IStoryRewardDefinition> own = [.. config.MainStoryRewards.Where(reward => reward.Chapter == chapter)];
        return own.Count > 0
            ? own
            : [.. config.DefaultMainStoryRewards.Where(reward => reward.MatchesChapter(chapter))];
    }
}
