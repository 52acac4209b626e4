using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.SystemInformation;

/// <summary>Console commands for the advertising id, which a player may replace at any time.</summary>
public sealed class AdvertisingIdCommandHandler : BaseCommandHandler
{
    [CommandHandler(
        Name = "Device.ResetAdvertisingId",
        Description = "Replaces the advertising id with a new random one."
    )]
    public static void ResetAdvertisingId() => EngineLog.Info($"AdvertisingId={ActivityAndroid.resetAdvertisingId()}");
}
