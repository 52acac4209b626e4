/*
 * Holds the one setting that LoggingPolicy reads: with 20 a device reports when its hash divides
 * evenly by 20, with 1 each device does, and with 0 or less none.
 */
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.RequestDiagnostics;

/// <summary>Which share of the devices reports on its requests.</summary>
[ConfigProvider("CorvaneRequestDiagnosticsConfig")]
public sealed class Configuration
{
    [JsonSerializable("EnabledForEveryNthDevice")]
    [ConfigSchema.Description(
        "Limits how many devices will log request diagnostics events to be every Nth. Example: A value of 20 will mean every 20th device will log events (5%). 0 Will disable it."
    )]
    public int LogEventsForEveryNthDevice { get; set; }
}
