using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.LiveProfiling;

/// <summary>Whether the live profiler runs, and on which share of devices.</summary>
[ConfigProvider("LiveProfilerConfig"), RequireAll]
public sealed class LiveProfilerConfig
{
    [JsonSerializable("Enabled"), Description("Kill switch")]
    public bool FeatureEnabled { get; set; }

    [JsonSerializable("EnabledForEveryNthDevice"), Description("Only use a subset of all samples")]
    public int EnabledForEveryNthDevice { get; set; }
}
