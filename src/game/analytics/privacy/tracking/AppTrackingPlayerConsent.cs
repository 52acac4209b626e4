using CorvaneModules.LiveConfiguration;
using CorvaneModules.PlayerConsent;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.AppTracking;

/// <summary>The tracking question as a consent, asked only where the system has one, and only once it is answered.</summary>
public sealed class AppTrackingPlayerConsent(
    IAdvertisementIdAccessRequester requester,
    IConfigGetter<AppTrackingConfig> config,
    VersionName deviceVersion,
    ISystemInfo systemInfo,
    IPersistableStateCache stateCache
) : IPlayerConsent
{
    public int GetPriority() => 0;

    public bool ShouldShow() => Enabled() && CanShow();

    /// <summary>Does not wait for the answer: the system's dialog stands on its own.</summary>
    public IEnumerator Show()
    {
        requester.Request();
        yield break;
    }

    private bool Enabled() =>
        systemInfo.GetDeviceType() == "iOS"
        && config.Get().EnableFromIOSVersion is { Length: > 0 } from
        && deviceVersion.IsGreaterThanOrEquals(new VersionName(from));

    private bool CanShow() => stateCache.IsRequestAllowed();
}
