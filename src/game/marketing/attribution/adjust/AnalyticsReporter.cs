using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.MobileMeasurementPartner.Analytics;

namespace CorvaneModules.AdjustIo.Analytics;

/// <summary>Logs the first service's conversion values.</summary>
public interface IAnalyticsReporter
{
    void ReportSKAdNetworkConversionValueUpdated(int conversionValue);
}

/// <summary>
/// Logs conversion values, holding back one that comes before the boot is over: of those, only the latest is logged,
/// once the boot completes.
/// </summary>
public sealed class AnalyticsReporter : IAnalyticsReporter
{
    private readonly int undefinedConversionValue = -1;
    private readonly IAnalytics analytics;
    private int cachedConversionValue;
    private bool bootCompleted;

    public AnalyticsReporter(IAnalytics analytics, IApplicationLifeCycleEvents applicationLifeCycleEvents)
    {
        this.analytics = analytics;
        cachedConversionValue = undefinedConversionValue;
        applicationLifeCycleEvents.BootCompleted += () =>
        {
            bootCompleted = true;
            if (cachedConversionValue != undefinedConversionValue)
                Log(cachedConversionValue);
        };
    }

    public void ReportSKAdNetworkConversionValueUpdated(int conversionValue)
    {
        if (bootCompleted)
            Log(conversionValue);
        else
            cachedConversionValue = conversionValue;
    }

    private void Log(int value)
    {
        CorvaneModules.CorvaneLogger.Log.Info("Attribution", () => $"Conversion value {value} from Adjust");
        analytics.LogEvent(new SKAdNetworkConversionValueUpdatedEvent(value, "Adjust"));
    }
}
