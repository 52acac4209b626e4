using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;

namespace CorvaneModules.Tooltips;

/// <summary>Turns each shown reward tooltip into the analytics event.</summary>
public sealed class AnalyticsTooltipDecorator(IAnalytics analytics) : ITooltipListener
{
    public void TooltipShown(TooltipShownDTO tooltip) => analytics.LogEvent(new TooltipEvent(tooltip));
}

/// <summary>The listener that features are given; it hands every report on.</summary>
public sealed class TooltipListener(ITooltipListener decorator) : ITooltipListener
{
    public void TooltipShown(TooltipShownDTO tooltip) => decorator.TooltipShown(tooltip);
}

/// <summary>What the tooltip module offers: the one listener of reward tooltips.</summary>
public sealed record TooltipsSystem(ITooltipListener TooltipListener) : ISystem;

/// <summary>Builds the tooltip module over the analytics service.</summary>
public sealed class TooltipsSystemBuilder(IAnalytics analytics) : SystemBuilder<TooltipsSystem>
{
    public override TooltipsSystem Build() => new(new TooltipListener(new AnalyticsTooltipDecorator(analytics)));
}
