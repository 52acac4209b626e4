namespace CorvaneModules.ThemedStoryEvent.Story;

/// <summary>What a themed storyline gives for its last day done: the gift at the end of its last chapter's bar.</summary>
/// <remarks>
/// The gift has been given by the task list as the bar filled; this is what the celebration shows of it. Two gifts at
/// the bar's end are one prize, an item given by both counted once with both amounts.
/// </remarks>
public sealed class ThemedStorylineFinalPrize(
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryConfigGetter configs
)
{
    public List<ItemAmount> ItemsOf(string storylineId)
    {
        if (setups.GetFeatureSetupForStorylineId(storylineId) is not { } setup)
            return [];
        return
        [
            .. new ThemedStorylineRewardsGetter(storylineId, configs)
                .GetRewardsForChapter(setup.ChapterCount)
                .Where(reward => reward.NormalizedProgression >= 1f)
                .SelectMany(reward => reward.Items)
                .GroupBy(item => item.ItemId)
                .Select(same => new ItemAmount(same.Key, same.Sum(item => item.Amount))),
        ];
    }
}
