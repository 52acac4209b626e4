/*
 * Lists the score databases by platform; PassmarkDatabasesFactory takes one of the two lists and
 * makes a PassmarksDatabase of each entry in turn, so the earlier entry wins when two know the
 * same model.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.TieredPerformance;

/// <summary>The databases of benchmark scores, in the order in which they are asked.</summary>
[ConfigProvider("tieredPerformanceConfig"), Title("Tiered Performance Configuration")]
public sealed class TieredPerformanceConfig
{
    [JsonSerializable("passmarkDatabaseConfigurationIOS"), Title("Passmark Databases Configuration for iOS")]
    public List<PassmarkDatabaseConfiguration> iOS { get; set; } = [];

    [JsonSerializable("passmarkDatabaseConfigurationAndroid"), Title("Passmark Databases Configuration for Android")]
    public List<PassmarkDatabaseConfiguration> Android { get; set; } = [];
}

/// <summary>One database of scores, and where its tiers part.</summary>
[RequireAll]
public sealed class PassmarkDatabaseConfiguration : IPassmarkDatabaseConfiguration
{
    /// <summary>
    /// Null gives a database that knows no model, so the query moves on to the next.
    /// </summary>
    [JsonSerializable("file"), Title("Database File")]
    public string? File { get; set; }

    /// <summary>
    /// A score equal to this is still Low; below 1 it turns the Low test off.
    /// </summary>
    [JsonSerializable("thresholdLowToNormal"), Title("Threshold, Low To Normal")]
    public int ThresholdLowToNormal { get; set; } = 5500;

    /// <summary>
    /// A score equal to this is already High; below 1 it turns the High test off.
    /// </summary>
    [JsonSerializable("thresholdNormalToHigh"), Title("Threshold, Normal To High")]
    public int ThresholdNormalToHigh { get; set; } = 9000;
}
