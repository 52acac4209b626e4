using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.ChapterRating;

/// <summary>The switch of chapter rating; the schedule comes from "chapter-rating" features.</summary>
[ConfigProvider("ChapterRating")]
public sealed class ChapterRatingConfig
{
    [JsonSerializable("Enabled"), ConfigSchema.Required, Description("Whether or not chapter rating is enabled")]
    public bool Enabled { get; set; }
}
