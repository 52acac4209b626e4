using CorvaneModules.RurezeBrowseTasks;

namespace CorvaneModules.ThemedStoryEvent.Story;

/// <summary>A themed storyline's chapter rewards, from its configuration entry.</summary>
/// <remarks>
/// A configuration without the storyline's entry gives no rewards (and says so in the log) rather than failing inside
/// the task list.
/// </remarks>
public sealed class ThemedStorylineRewardsGetter(string storylineId, IThemedStoryConfigGetter configGetter)
    : IStorylineRewardsGetter
{
    public List<IStoryRewardDefinition> GetRewardsForChapter(int chapter) =>
        configGetter.FindStoryConfig(storylineId) is { } config
            ? [.. config.StoryRewards.Where(reward => reward.Chapter == chapter)]
            : [];
}
