/*
 * Decides the device's tier at the first GetTier call, caches it for the rest of the run, reports
 * it to analytics and raises TierChanged. A tier chosen by hand wins over the one worked out from
 * the model. SetTierAndQuit stores another choice, reports it and quits, but leaves the cached
 * tier alone.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.SystemInformation;
using static CorvaneModules.TieredPerformance.Tier;

namespace CorvaneModules.TieredPerformance;

/// <summary>Reports the tier that the device was placed in.</summary>
public interface IAnalyticsReporter
{
    void ReportDeviceTierSelected(Tier tier, string rawModel);
}

/// <inheritdoc/>
public sealed class AnalyticsReporter(IAnalytics analytics) : IAnalyticsReporter
{
    public void ReportDeviceTierSelected(Tier tier, string rawModel) =>
        analytics.LogEvent(new DeviceTierSelectedEvent(tier, rawModel));
}

/// <summary>Takes the tier chosen by hand, else the model's score, else the fallback table, else the default.</summary>
public sealed class DeviceTier(
    ISystemInfo systemInfo,
    IPassmarkTierSelector passmarks,
    IFallbackTierSelector fallback,
    IAnalyticsReporter reporter,
    IPersistableTierCache userSelected
) : IDeviceTier
{
    private Tier? cachedTier;
    private Tier? defaultTier;

    public event Action<Tier> TierChanged = delegate { };

    private Tier UserTier =>
        new(userSelected.GetTier(), DeviceToTierMappingInfo.UserMapping, DatabaseName: "UserSelected");

    // The look-up of the cached tier apart from the first, whose message's closure would otherwise be made each call.
    public Tier GetTier() => cachedTier ?? FirstTier();

    private Tier FirstTier()
    {
        defaultTier = TierOfModel(systemInfo.GetModel());
        cachedTier = userSelected.GetTier() == TierType.None ? defaultTier : UserTier;
        var (tier, model) = (cachedTier, systemInfo.GetModel());
        Log.Info(
            "TieredPerformance",
            () => $"The device is of the {tier.CurrentTier} tier by {tier.MappingInfo}: '{model}'"
        );
        reporter.ReportDeviceTierSelected(tier, model);
        // The cache is filled by now, so a handler that calls GetTier gets the tier back instead
        // of starting the decision again. A handler added after the first GetTier call is not told
        // of the tier.
        TierChanged(tier);
        return cachedTier;
    }

    public void SetTierAndQuit(TierType tier)
    {
        if (tier == GetTier().CurrentTier)
            return;
        userSelected.SetTier(tier);
        reporter.ReportDeviceTierSelected(UserTier, systemInfo.GetModel());
        Application.Quit();
    }

    /// <summary>
    /// None stands for no choice. The tier in force is not None, so the check for an unchanged tier
    /// lets this through, and the game quits even when no choice was stored.
    /// </summary>
    public void UseDefaultTierAndQuit() => SetTierAndQuit(TierType.None);

    private Tier TierOfModel(string rawModel)
    {
        // None here means that the scores settle nothing, as when no database knows the model;
        // only then is the fallback table asked.
        if (passmarks.SelectTier(rawModel) is { CurrentTier: not TierType.None } scored)
            return scored;
        return fallback.SelectTier(rawModel) is not TierType.None and var listed
            ? new(listed, DeviceToTierMappingInfo.FallbackMapping, DatabaseName: "Fallback")
            : GetDefaultTier();
    }
}
