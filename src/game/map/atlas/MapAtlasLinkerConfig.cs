/*
 * Looks up the linking limits in the map's performance config by the device's current tier and
 * hands them out through one small interface.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;

namespace Moravel.Map;

/// <summary>The linking limits of the device's tier, read anew each time.</summary>
public interface IMapAtlasLinkerConfigReader
{
    int MaxSimultaneousLinkBatches { get; }
    int MaterialsPerAtlasLinkBatch { get; }
    int MaxSimultaneousDownloads { get; }
}

/// <inheritdoc/>
public sealed class MapAtlasLinkerConfig(IConfigGetter<RurezeMapPerformanceConfig> config, IDeviceTier deviceTier)
    : IMapAtlasLinkerConfigReader
{
    public int MaxSimultaneousLinkBatches => Entry.MaxSimultaneousAtlasLinkBatches;

    public int MaterialsPerAtlasLinkBatch => Entry.MaterialsPerAtlasLinkBatch;

    public int MaxSimultaneousDownloads => Entry.MaxSimultaneousAtlasDownloads;

    /// <summary>
    /// Every property goes through this lookup and nothing is kept between reads, so two properties
    /// read one after the other can come from different entries if the config or tier changes in
    /// between.
    /// </summary>
    private RurezeMapPerformanceConfigEntry Entry => config.Get().For(deviceTier.GetTier().CurrentTier);
}
