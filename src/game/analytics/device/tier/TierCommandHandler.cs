/*
 * Passes tier names typed in the console on to the IDeviceTier that TieredPerformanceSystemBuilder
 * hands to Initialize; until then a valid command does nothing.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.TieredPerformance;

/// <summary>Console commands that try the game in another performance tier, from the next start on.</summary>
public sealed class TierCommandHandler : BaseCommandHandler
{
    private static IDeviceTier? deviceTier;

    public static void Initialize(IDeviceTier tier) => deviceTier = tier;

    [CommandHandler(Name = "Device.SetTier", Description = "Chooses the tier (Low, Normal or High) and quits")]
    public static void SetTier(string tier)
    {
        // Case does not matter. None parses too, but in the store it means that no tier was
        // chosen, so it is refused here and left to UseDefaultTier.
        if (Enum.TryParse<Tier.TierType>(tier, ignoreCase: true, out var chosen) && chosen != Tier.TierType.None)
            deviceTier?.SetTierAndQuit(chosen);
        else
            Log($"There is no tier '{tier}'; there are Low, Normal and High.");
    }

    [CommandHandler(Name = "Device.UseDefaultTier", Description = "Forgets the chosen tier and quits")]
    public static void UseDefaultTier() => deviceTier?.UseDefaultTierAndQuit();
}
