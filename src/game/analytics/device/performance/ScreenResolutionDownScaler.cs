/*
 * Multiplies both sides of the screen by a configured percentage on a low-end device; Initialize
 * asks ShouldScale first, because GetNewResolution does its sum without checking the range.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Performance;

/// <summary>Lowers the screen's resolution once, at the start.</summary>
public interface IScreenResolutionDownScaler
{
    void Initialize();

    bool ShouldScale();

    Vector2 GetNewResolution(Vector2 currentResolution);
}

/// <summary>Gives a low-end device fewer pixels to fill.</summary>
public sealed class ScreenResolutionDownScaler(GamePerformanceConfig config, IDeviceCategorization device)
    : IScreenResolutionDownScaler
{
    public void Initialize()
    {
        if (!ShouldScale())
            return;
        var size = GetNewResolution(Screen.Size);
        // The casts cut off fractions: 1125 by 2436 at 50 percent becomes 562 by 1218.
        Screen.RequestedSize = new Vector2Int((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// A scale of 0 would leave no pixels, and 100 would change nothing.
    /// </summary>
    public bool ShouldScale() => device.IsLowEndDevice && config.LowEndDevicesScreenResolutionScale is > 0 and < 100;

    public Vector2 GetNewResolution(Vector2 currentResolution) =>
        currentResolution * (config.LowEndDevicesScreenResolutionScale * 0.01f);
}
