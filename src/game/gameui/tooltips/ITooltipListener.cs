using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Tooltips;

/// <summary>One opened tooltip: which feature, which of its rewards, and how many it showed.</summary>
public sealed record TooltipShownData(string FeatureType, int RewardId, int RewardQuantity);

/// <summary>Hears of the tooltips that the player opens.</summary>
public interface ITooltipListener
{
    void OnTooltipShown(TooltipShownData tooltip);
}

/// <summary>Reports each opened tooltip to analytics.</summary>
public sealed class TooltipAnalyticsListener(IAnalytics analytics) : ITooltipListener
{
    public void OnTooltipShown(TooltipShownData tooltip) => analytics.LogEvent(new TooltipShownEvent(tooltip));
}

[Event("tooltipShown")]
public sealed class TooltipShownEvent(TooltipShownData tooltip) : BasicEvent
{
    public RequiredParam<string> FeatureType { get; } = tooltip.FeatureType;
    public RequiredParam<int> RewardId { get; } = tooltip.RewardId;
    public RequiredParam<int> RewardQuantity { get; } = tooltip.RewardQuantity;
}
