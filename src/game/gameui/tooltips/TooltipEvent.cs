using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Tooltips;

[Event("Tooltip"), EventCategory("RewardsFlow")]
[EventDescription("Sent every time a tooltip with a reward is pressed.")]
public sealed class TooltipEvent(TooltipShownDTO tooltip) : BasicEvent
{
    public OptionalParam<string> FeatureInstanceID { get; } = tooltip.FeatureInstanceID;
    public RequiredParam<string> FeatureType { get; } = tooltip.FeatureType;
    public OptionalParam<string> SubFeatureName { get; } = tooltip.SubFeatureName;
    public RequiredParam<int> RewardID { get; } = tooltip.RewardID;
    public RequiredParam<int> RewardQuantity { get; } = tooltip.RewardQuantity;
    public OptionalParam<string> RewardContext { get; } = tooltip.RewardContext;
}
