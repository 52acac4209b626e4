using CorvaneModules.LiveConfiguration;

namespace Moravel.Performance;

/// <summary>Where rendering code finds the performance settings, once the boot has set them.</summary>
public static class RenderingCapabilities
{
    public static IConfigGetter<GamePerformanceConfig>? Config { get; private set; }

    public static void Init(IConfigGetter<GamePerformanceConfig> configGetter) => Config = configGetter;
}
