using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;

namespace Moravel.Map;

/// <summary>The streaming budget in force, kept from the last configuration update.</summary>
public interface IMapAreaSceneConfigGetter
{
    /// <summary>Megabytes.</summary>
    float GetMaximumMemory();

    bool LogErrorIfCantFreeEnoughMemory();
}

/// <summary>Turns the tier's percentage into megabytes of the device's graphics memory, never more than half of it.</summary>
public sealed class MapAreaSceneConfigGetter : IMapAreaSceneConfigGetter
{
    private const int MostPercentage = 50;

    private readonly IConfigurationManager configurationManager;
    private readonly IDeviceTier deviceTier;
    private float maximumMemory;
    private bool logErrorIfCantFreeEnoughMemory;

    public MapAreaSceneConfigGetter(IConfigurationManager configurationManager, IDeviceTier deviceTier)
    {
        this.configurationManager = configurationManager;
        this.deviceTier = deviceTier;
        configurationManager.ConfigurationUpdated += UpdateCachedValues;
        MapAreaEngine.GraphicsMemoryChanged += UpdateCachedValues;
        UpdateCachedValues();
    }

    public float GetMaximumMemory() => maximumMemory;

    public bool LogErrorIfCantFreeEnoughMemory() => logErrorIfCantFreeEnoughMemory;

    private void UpdateCachedValues()
    {
        var config = configurationManager.GetConfig<MapAreaSceneControllerConfig>();
        // A device whose tier is not known yet is treated as a normal one.
        var tier = deviceTier.GetTier().CurrentTier switch
        {
            Tier.TierType.Low => config.LowTier,
            Tier.TierType.High => config.HighTier,
            _ => config.NormalTier,
        };
        var percentage = Math.Clamp(tier?.MaxMemoryPercentage ?? 0, 0, MostPercentage);
        maximumMemory = percentage / 100f * MapAreaEngine.GraphicsMemorySizeMb;
        logErrorIfCantFreeEnoughMemory = tier?.LogErrorIfCantFreeEnoughMemory ?? false;
    }
}
