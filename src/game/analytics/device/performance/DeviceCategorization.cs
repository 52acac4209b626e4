namespace Moravel.Performance;

/// <summary>Whether the device is one that needs to be spared.</summary>
public interface IDeviceCategorization
{
    bool IsLowEndDevice { get; }
    bool IsHighEndDevice { get; }
    bool IsLowMemoryDevice { get; }
}

/// <summary>Takes a device for low-end when its model text contains an entry of the configured list.</summary>
public sealed class DeviceCategorization(GamePerformanceConfig config, string deviceModel) : IDeviceCategorization
{
    private readonly DeviceCategory performanceCategory = config.LowEndDevicesList.Exists(deviceModel.Contains)
        ? DeviceCategory.LowEnd
        : DeviceCategory.Normal;

    public enum DeviceCategory
    {
        LowEnd,
        Normal,
        HighEnd,
    }

    public bool IsLowEndDevice => performanceCategory == DeviceCategory.LowEnd;

    public bool IsHighEndDevice => performanceCategory == DeviceCategory.HighEnd;

    public bool IsLowMemoryDevice => IsLowEndDevice;
}
