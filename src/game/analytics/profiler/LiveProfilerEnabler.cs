using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.LiveProfiling;

/// <summary>Says whether this device measures samples now.</summary>
public interface ILiveProfilerEnabler
{
    bool IsEnabled();
}

/// <summary>Picks the same devices every time: those whose id hashes to a multiple of the configured number.</summary>
public sealed class LiveProfilerEnabler(IConfigGetter<LiveProfilerConfig> config, int deviceHash) : ILiveProfilerEnabler
{
    public bool ForceEnable { get; set; }

    public bool IsEnabled()
    {
        if (ForceEnable)
            return true;
        var current = config.Get();
        return current is { FeatureEnabled: true, EnabledForEveryNthDevice: not 0 }
            && deviceHash % current.EnabledForEveryNthDevice == 0;
    }

    /// <summary>A hash of a text that is the same on every device and in every version, unlike the runtime's own.</summary>
    public static int TextHash(string? text)
    {
        text ??= "";
        unchecked
        {
            int h1 = 5381,
                h2 = 5381;
            for (var i = 0; i < text.Length && text[i] != '\0'; i += 2)
            {
                h1 = (h1 * 33) ^ text[i];
                if (i + 1 < text.Length && text[i + 1] != '\0')
                    h2 = (h2 * 33) ^ text[i + 1];
                else
                    break;
            }
            return h1 + h2 * 1566083941;
        }
    }

    /// <summary>The hash without its sign; the one value without a positive twin stays as it is.</summary>
    public static int DeviceHash(string? deviceId) =>
        TextHash(deviceId) is var hash && hash == int.MinValue ? hash : Math.Abs(hash);
}
