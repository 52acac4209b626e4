using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Analytics;

/// <summary>The analytics section of the configuration.</summary>
[ConfigProvider("AnalyticsConfig")]
[ObsoleteJsonName("CollectUrlsProduction", "CollectUrlsStaging", "ProductionUrls", "StagingUrls")]
public sealed class CorvaneAnalyticsConfiguration
{
    /// <summary>One device in this many also reports to the staging environment; none when below 1.</summary>
    [JsonSerializable("SendToStagingModulo")]
    public int SendToStagingModulo { get; set; }
}
