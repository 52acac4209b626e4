using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;

namespace Moravel.Map;

/// <summary>The budgets in force; ask each time, since the configuration and the tier can change.</summary>
public interface IPerformanceConfigGetter
{
    RurezeMapPerformanceConfigEntry Get();
}

/// <inheritdoc/>
public sealed class PerformanceConfigGetter(IConfigGetter<RurezeMapPerformanceConfig> config, IDeviceTier deviceTier)
    : IPerformanceConfigGetter
{
    public RurezeMapPerformanceConfigEntry Get() => config.Get().For(deviceTier.GetTier().CurrentTier);
}

/// <summary>The default budgets, for a map outside the game.</summary>
public sealed class NullPerformanceConfigGetter : IPerformanceConfigGetter
{
    public RurezeMapPerformanceConfigEntry Get() => new();
}
