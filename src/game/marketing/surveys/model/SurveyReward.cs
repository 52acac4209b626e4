/*
 * Holds the items that a completed survey grants.
 */
namespace CorvaneModules.Surveys;

/// <inheritdoc cref="ISurveyReward"/>
public sealed class SurveyReward : ISurveyReward
{
    [JsonSerializable("Items")]
    public List<ItemAmount> Items { get; set; } = [];

    /// <summary>
    /// A null list counts as empty too.
    /// </summary>
    public bool IsEmpty => Items is not { Count: > 0 };
}
