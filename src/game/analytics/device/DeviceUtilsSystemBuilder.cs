using CorvaneModules.Foundation;

namespace CorvaneModules.SystemInformation;

/// <summary>The device utilities are static, so their module offers nothing to other builders.</summary>
public sealed record DeviceUtilsSystem : ISystem;

/// <summary>Gives the device utilities their place in the boot.</summary>
public sealed class DeviceUtilsSystemBuilder : SystemBuilder<DeviceUtilsSystem>
{
    public override DeviceUtilsSystem Build() => new();
}
