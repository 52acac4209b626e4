/*
 * Wires up the reporting of request timings: Build creates a LoggingPolicy from the live setting
 * and the device's hash, hands it to a RequestStatisticsReporter and subscribes that to the
 * runner's events.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Requests;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.RequestDiagnostics;

/// <summary>The request diagnostics only listen, and offer nothing.</summary>
public sealed record CorvaneRequestDiagnosticsSystem : ISystem;

/// <summary>Sets the reporter to listen to the HTTP runner.</summary>
public sealed class CorvaneRequestDiagnosticsSystemBuilder(
    IRequestEvents events,
    IAnalytics analytics,
    IConfigurationGetterFactory configuration,
    ISystemInfo systemInfo
) : SystemBuilder<CorvaneRequestDiagnosticsSystem>
{
    public override CorvaneRequestDiagnosticsSystem Build()
    {
        var policy = new LoggingPolicy(
            configuration.GetConfiguration<Configuration>(),
            new DeviceHashRetriever(systemInfo)
        );
        // No field holds the reporter; the event handlers do, as they capture it. A second Build
        // would subscribe another reporter, and each request would be logged twice.
        new RequestStatisticsReporter(events, analytics, new CorvaneDateTime(), policy, new RequestFilter()).Register();
        return new();
    }
}
