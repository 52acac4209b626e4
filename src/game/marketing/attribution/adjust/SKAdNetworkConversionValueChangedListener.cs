using CorvaneModules.AdjustIo.Analytics;

namespace CorvaneModules.AdjustIo.SKAdNetworkConversion;

/// <summary>Hands the library's conversion values to the reporter, which logs them once the boot is over.</summary>
public sealed class SKAdNetworkConversionValueChangedListener(IAnalyticsReporter reporter)
{
    public void OnAdjustConversionValueUpdated(int conversionValue) =>
        reporter.ReportSKAdNetworkConversionValueUpdated(conversionValue);
}
