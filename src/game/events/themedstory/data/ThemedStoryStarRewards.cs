using ConfigSchema;

namespace CorvaneModules.ThemedStoryEvent.Data;

/// <summary>The gift for a number of themed stars left over when an event ends.</summary>
public sealed class ThemedStoryStarRewards
{
    [JsonSerializable("From"), Description("Minimum stars for this reward tier")]
    public int From { get; set; }

    [JsonSerializable("To"), Description("Maximum stars for this reward tier")]
    public int To { get; set; }

    [JsonSerializable("Rewards"), Description("Reward tier contents")]
    public List<ItemAmount> Rewards { get; set; } = [];
}
