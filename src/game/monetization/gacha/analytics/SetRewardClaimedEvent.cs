using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemSetRewardClaimed"), EventCategory("GachaSystem")]
[EventDescription("The Set Reward Claimed event is sent when the player has claimed the rewards for a set.")]
public sealed class SetRewardClaimedEvent(string featureInstanceId, string setName, int setIndex)
    : CorvaneModules.Analytics.BasicEvent
{
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    public RequiredParam<string> SetName { get; } = setName;

    /// <summary>The set's place in the metadata's list, from 1.</summary>
    public RequiredParam<int> SetIndex { get; } = setIndex;
}
