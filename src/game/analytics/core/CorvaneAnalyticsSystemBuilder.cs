/*
 * Gathers what the analytics service needs to start: the app id and version, the device id, the
 * analytics configuration and the event definitions. Build passes them to
 * CorvaneAnalytics.CreateInstance and hands the result to other modules as an IAnalytics.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Reflection;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.Analytics;

/// <summary>Which game and version the events come from.</summary>
public sealed record ApplicationData(string AppId, string VersionName, int VersionCode);

/// <summary>What analytics offers to other modules.</summary>
public sealed record CorvaneAnalyticsSystem(IAnalytics Analytics) : ISystem;

/// <summary>Builds the analytics service, which opens its first session at once.</summary>
public sealed class CorvaneAnalyticsSystemBuilder(
    ISystemInfo systemInfo,
    IConfigurationGetterFactory configurationGetterFactory,
    ICrashReporter crashReporter,
    IConstantsProvider constantsProvider
) : SystemBuilder<CorvaneAnalyticsSystem>
{
    public override CorvaneAnalyticsSystem Build()
    {
        // The version code arrives as text and becomes an int through ParseComponent, which
        // EventCountLogger also uses for the version code it counts under.
        var applicationData = new ApplicationData(
            constantsProvider.GetConstantValue("CORVANE_ANALYTICS_APP_ID"),
            systemInfo.GetVersionName(),
            VersionName.ParseComponent(systemInfo.GetVersionCode())
        );
        // Read once per build: the service receives this result and not the getter.
        var config = configurationGetterFactory.GetConfiguration<CorvaneAnalyticsConfiguration>().Get();
        var definitions = new EventDefinitions(AnalyticsDatabase.Instance, RuntimeAssembliesScannerFactory.Create());
        return new(
            CorvaneAnalytics.CreateInstance(
                applicationData,
                systemInfo.GetDeviceId(),
                config,
                crashReporter,
                definitions
            )
        );
    }
}
