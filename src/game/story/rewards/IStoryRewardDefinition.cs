using ConfigSchema;

namespace CorvaneModules.RurezeBrowseTasks;

/// <summary>A gift at one point of a chapter's progress bar.</summary>
public interface IStoryRewardDefinition
{
    /// <summary>From 0 to 1 within the chapter.</summary>
    float NormalizedProgression { get; }

    /// <summary>Chooses the marker's look and the gift's tier.</summary>
    int RewardType { get; }

    List<ItemAmount> Items { get; }
}

/// <summary>A reward of one named chapter.</summary>
public sealed class SingleChapterStoryReward : IStoryRewardDefinition
{
    [JsonSerializable("Chapter")]
    public int Chapter { get; set; }

    [JsonSerializable("Chapter Progression")]
    [Description("Normalized chapter progression needed to claim reward (0-1)")]
    public float NormalizedProgression { get; set; }

    [JsonSerializable("Reward type"), Description("Index used to define type for images and animations")]
    public int RewardType { get; set; }

    [JsonSerializable("Items"), HeaderTemplate("{{ self.Type }} x {{ self.Amount }}")]
    public List<ItemAmount> Items { get; set; } = [];
}

/// <summary>A reward of every odd, or every even, chapter that names none of its own.</summary>
public sealed class ChapterRuleMatchStoryReward : IStoryRewardDefinition
{
    public enum RuleType
    {
        Odd = 0,
        Even = 1,
    }

    [JsonSerializable("Rule")]
    public RuleType Rule { get; set; }

    [JsonSerializable("Chapter Progression")]
    [Description("Normalized chapter progression needed to claim reward (0-1)")]
    public float NormalizedProgression { get; set; }

    [JsonSerializable("Reward type"), Description("Index used to define type for images and animations")]
    public int RewardType { get; set; }

    [JsonSerializable("Items"), HeaderTemplate("{{ self.Type }} x {{ self.Amount }}")]
    public List<ItemAmount> Items { get; set; } = [];

    public bool MatchesChapter(int chapter) => (chapter & 1) == 1 ? Rule == RuleType.Odd : Rule == RuleType.Even;
}
