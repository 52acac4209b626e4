/*
 * Holds the two reward lists between which MainStorylineRewardsGetter chooses for a chapter.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.RurezeBrowseTasks;

/// <summary>The gifts that the main storyline hands out along each chapter's progress bar.</summary>
[ConfigProvider("StoryConfig")]
public sealed class StoryConfig
{
    [JsonSerializable("Rewards"), ConfigSchema.Required, Description("Main story progression rewards")]
    [HeaderTemplate("{{ self.Chapter }} - {{ self.Chapter Progression }}")]
    public List<SingleChapterStoryReward> MainStoryRewards { get; set; } = [];

    /// <summary>
    /// The lists are not merged: if chapter 7 has one reward of its own, it gets none of the Odd
    /// defaults; if it has none, it gets all of them.
    /// </summary>
    [JsonSerializable("DefaultRewards")]
    [Description("Main story progression rewards - default values for odd/even chapter numbers")]
    [HeaderTemplate("{{ self.Rule }} - {{ self.Chapter Progression }}")]
    public List<ChapterRuleMatchStoryReward> DefaultMainStoryRewards { get; set; } = [];
}
