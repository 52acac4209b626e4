/*
 * Reports the claim of one set's reward, naming the set both by name and by place.
 * GachaSystemAnalytics passes both on unchanged from the progression's SetRewardClaimed, so
 * whoever raises that event must already count the place from 1.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemSetRewardClaimed"), EventCategory("GachaSystem")]
[EventDescription("The Set Reward Claimed event is sent when the player has claimed the rewards for a set.")]
public sealed class SetRewardClaimedEvent(string featureInstanceId, string setName, int setIndex)
    : CorvaneModules.Analytics.BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Gacha System scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;

    [EventPropertyDescription("The name of the set")]
    public RequiredParam<string> SetName { get; } = setName;

    /// <summary>The set's place in the metadata's list, from 1.</summary>
    [EventPropertyDescription("The index of the set")]
    public RequiredParam<int> SetIndex { get; } = setIndex;
}
