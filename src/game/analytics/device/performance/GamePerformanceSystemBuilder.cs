using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using Orvelind.Engine.Graphics;
using Orvelind.Platform;

namespace Moravel.Performance;

/// <summary>The performance settings and what they make of this device.</summary>
public sealed record GamePerformanceSystem(
    IConfigGetter<GamePerformanceConfig> Config,
    IDeviceCategorization DeviceCategorization
) : ISystem;

/// <summary>Lowers the resolution and the texture quality on a low-end device, once at the start.</summary>
public sealed class GamePerformanceSystemBuilder(IConfigurationManager configurationManager)
    : SystemBuilder<GamePerformanceSystem>
{
    public override GamePerformanceSystem Build()
    {
        var getter = new ConfigGetter<GamePerformanceConfig>(configurationManager);
        var config = getter.Get();
        var device = new DeviceCategorization(config, Machine.DeviceModel);
        new ScreenResolutionDownScaler(config, device).Initialize();
        Texture.SkippedMipmaps = device.IsLowMemoryDevice ? Math.Max(0, config.SkipTextureLODLowMemoryDevices) : 0;
        RenderingCapabilities.Init(getter);
        return new(getter, device);
    }
}
