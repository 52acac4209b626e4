using CorvaneModules.Foundation;

namespace CorvaneModules.SystemInformation;

/// <summary>What the device layer offers to other modules.</summary>
public sealed record SystemInfoSystem(ISystemInfo SystemInfo) : ISystem;

/// <summary>Builds the system information service.</summary>
public sealed class SystemInfoHelperSystemBuilder : SystemBuilder<SystemInfoSystem>
{
    public override SystemInfoSystem Build() => new(new SystemInfo());
}
