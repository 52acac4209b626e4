using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.SystemInformation;
using static CorvaneModules.TieredPerformance.Tier;

namespace CorvaneModules.TieredPerformance;

/// <summary>Takes the tier chosen by hand, else the model's score, else the fallback table, else the default.</summary>
public sealed class DeviceTier(
    ISystemInfo systemInfo,
    PassmarkTierSelector passmarks,
    FallbackTierSelector fallback,
    IAnalytics analytics,
    PersistableTierCache userSelected
) : IDeviceTier
{
    private Tier? cachedTier;

    public event Action<Tier> TierChanged = delegate { };

    private Tier UserTier =>
        new(userSelected.GetTier(), DeviceToTierMappingInfo.UserMapping, DatabaseName: "UserSelected");

    public Tier GetTier()
    {
        if (cachedTier is not null)
            return cachedTier;
        cachedTier = userSelected.GetTier() == TierType.None ? TierOfModel(systemInfo.GetModel()) : UserTier;
        Report(cachedTier);
        TierChanged(cachedTier);
        return cachedTier;
    }

    public void SetTierAndQuit(TierType tier)
    {
        if (tier == GetTier().CurrentTier)
            return;
        userSelected.SetTier(tier);
        Report(UserTier);
        Application.Quit();
    }

    public void UseDefaultTierAndQuit() => SetTierAndQuit(TierType.None);

    private Tier TierOfModel(string rawModel)
    {
        if (passmarks.SelectTier(rawModel) is { CurrentTier: not TierType.None } scored)
            return scored;
        return fallback.SelectTier(rawModel) is not TierType.None and var listed
            ? new(listed, DeviceToTierMappingInfo.FallbackMapping, DatabaseName: "Fallback")
            : GetDefaultTier();
    }

    private void Report(Tier tier) => analytics.LogEvent(new DeviceTierSelectedEvent(tier, systemInfo.GetModel()));
}
