using CorvaneModules.AppCenterCrashes;
using CorvaneModules.Foundation;

namespace Moravel.Pending;

/// <summary>What the stand-in for crash reporting offers.</summary>
public sealed record PendingCrashReportingSystem(ICrashReporter CrashReporter) : ISystem;

/// <summary>Stands in for crash reporting: the last session never crashed.</summary>
public sealed class PendingCrashReportingBuilder : SystemBuilder<PendingCrashReportingSystem>
{
    public override PendingCrashReportingSystem Build() => new(new CrashReporterNullImplementation());
}
