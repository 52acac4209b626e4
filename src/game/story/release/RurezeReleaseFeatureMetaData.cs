/*
 * Describes a release instance as ReleasedChapters reads it: the minimum revision decides whether
 * its limits count, and each limit can only raise the build's own.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.RurezeRelease;

/// <summary>What a "rureze-release" instance says: the chapters it releases, and the level content it needs first.</summary>
public sealed class RurezeReleaseFeatureMetaData : FeatureMetaData
{
    /// <summary>
    /// Among several entries for one storyline the largest wins: a build limit of 10 with entries 8
    /// and 12 gives 12, unless a higher limit was saved earlier.
    /// </summary>
    [JsonSerializable("MaxChapterForStories"), Description("Max chapter per storyline.")]
    public List<MaxChapterForStory> MaxChapterForStories { get; set; } = [];

    /// <summary>
    /// An unreadable revision counts as -1 and so fails any minimum above 0.
    /// </summary>
    [JsonSerializable("MinimumLevelDatabaseRevision")]
    [Description(
        "Minimum level database revision required before the feature will activate. If 0, there will be no level database requirement."
    )]
    public int MinimumLevelDatabaseRevision { get; set; }

    /// <summary>One storyline's released limit.</summary>
    public sealed class MaxChapterForStory
    {
        [JsonSerializable("StoryId"), Description("ID of the story.")]
        public string StoryId { get; set; } = "";

        [JsonSerializable("MaxAvailableChapter")]
        [Description("Max available story chapter. Zero equals max available chapter in build.")]
        public int MaxAvailableChapter { get; set; }
    }
}
