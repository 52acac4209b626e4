/*
 * Answers whether fades are to be skipped by joining the device's tier, taken once in Init, with a
 * switch read from the configuration at each query; before Init the answer is false.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;

namespace Moravel.Performance;

/// <summary>Tells the views' fade animators when the device is too weak for them.</summary>
public static class ViewAnimatorTiers
{
    private static bool isLowEnd;
    private static IConfigGetter<GamePerformanceConfig>? configGetter;

    public static bool ShouldSkipFadeAnimators =>
        isLowEnd && configGetter?.Get() is { DisableViewAnimatorFadeOnLowEndDevices: true };

    public static void Init(IConfigurationManager configurationManager, IDeviceTier deviceTier)
    {
        // Goes by the tier and not by the model list of DeviceCategorization, so the two can
        // disagree about one device.
        isLowEnd = deviceTier.GetTier().CurrentTier == Tier.TierType.Low;
        configGetter = new ConfigGetter<GamePerformanceConfig>(configurationManager);
    }
}
