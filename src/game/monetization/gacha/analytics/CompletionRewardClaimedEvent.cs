/*
 * Reports the claim of the final chest with the instance id as the one parameter it adds, because
 * the CompletionRewardClaimed event that triggers it hands over no arguments.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Gacha;

[Event("gachaSystemCompletionRewardClaimed"), EventCategory("GachaSystem")]
[EventDescription(
    "The Completion Reward Claimed event is sent when the player has completed all sets and claimed the final chest."
)]
public sealed class CompletionRewardClaimedEvent(string featureInstanceId) : CorvaneModules.Analytics.BasicEvent
{
    [EventPropertyDescription("The feature instance id of the active Gacha System scheduled feature.")]
    public RequiredParam<string> FeatureInstanceId { get; } = featureInstanceId;
}
