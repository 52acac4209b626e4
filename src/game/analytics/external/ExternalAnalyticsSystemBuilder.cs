using CorvaneModules.Foundation;

namespace CorvaneModules.Analytics;

/// <summary>What the fan-out offers to other modules.</summary>
public sealed record ExternalAnalyticsSystem(IExternalAnalytics ExternalAnalytics) : ISystem;

/// <summary>Builds the fan-out, without listeners.</summary>
public sealed class ExternalAnalyticsSystemBuilder : SystemBuilder<ExternalAnalyticsSystem>
{
    public override ExternalAnalyticsSystem Build() => new(new ExternalAnalytics());
}
