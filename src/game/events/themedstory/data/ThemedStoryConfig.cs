/*
 * Carries one storyline's settings within ThemedStoryFeatureConfig.StoryConfigs, where
 * ThemedStoryConfigGetter looks them up by id.
 */
using ConfigSchema;
using CorvaneModules.RurezeBrowseTasks;

namespace CorvaneModules.ThemedStoryEvent.Data;

/// <summary>The configuration of one themed storyline.</summary>
public sealed class ThemedStoryConfig
{
    /// <summary>
    /// Matched ordinally, so "halloween" does not find "Halloween"; if two entries share an id, the
    /// first in the list is used.
    /// </summary>
    [JsonSerializable("StorylineId")]
    public string StorylineId { get; set; } = "";

    [
        JsonSerializable("MinimumChapter"),
        Description("Feature will not be visible before this chapter in the main story")
    ]
    public int MinimumChapter { get; set; }

    [
        JsonSerializable("StoryRewards"),
        Description("Story progression rewards"),
        HeaderTemplate("{{ self.Chapter }} - {{ self.Chapter Progression }}")
    ]
    public List<SingleChapterStoryReward> StoryRewards { get; set; } = [];
}
