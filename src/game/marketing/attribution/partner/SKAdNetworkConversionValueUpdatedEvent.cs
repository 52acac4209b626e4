/*
 * Carries one conversion value to analytics with the name of the service it came from, since the
 * Adjust and Singular reporters log the same event and only the provider separates them.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.MobileMeasurementPartner.Analytics;

[Event("sKAdNetworkConversionValueUpdated"), EventCategory("Attribution")]
[EventDescription("Logs whenever the SKAdNetwork conversion value changes.")]
public sealed class SKAdNetworkConversionValueUpdatedEvent(int conversionValue, string provider) : BasicEvent
{
    [EventPropertyDescription("The new conversion value, 0 to 63.")]
    public RequiredParam<int> ConversionValue { get; } = conversionValue;

    [EventPropertyDescription("Adjust or Singular.")]
    public RequiredParam<string> Provider { get; } = provider;
}
