using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.AskForReview;

/// <summary>At which levels the game asks for a rating, and what five stars earn once.</summary>
[ConfigProvider("ReviewConfig")]
public sealed class ReviewConfig
{
    [JsonSerializable("Enabled")]
    public bool Enabled { get; set; } = true;

    [
        JsonSerializable("AskForReviewEveryNthLevel"),
        Description("Asks at every level number that is a multiple of this; 0 never.")
    ]
    public int LevelInterval { get; set; }

    [JsonSerializable("CoinsRewardAmount"), Description("The coins of the first five-star rating.")]
    public int CoinsRewardAmount { get; set; }
}
