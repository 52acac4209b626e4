using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.PlayerConsent;

namespace CorvaneModules.AgeInfo;

/// <summary>What the age gate offers.</summary>
public sealed record AgeInfoManagerSystem(IAgeInfoManager AgeInfoManager) : ISystem;

/// <summary>
/// Builds the age gate and puts it first among the player's consents. The manager repository is made after the
/// bootstrapper, so the boot load registers the manager there for the age view to find.
/// </summary>
public sealed class AgeInfoManagerSystemBuilder(
    IUIViewManager viewManager,
    IAnalytics analytics,
    AgeInfoManager.IDataProvider dataProvider,
    IPlayerConsentRegistry playerConsentRegistry
) : SystemBuilder<AgeInfoManagerSystem>
{
    public override AgeInfoManagerSystem Build()
    {
        var manager = new AgeInfoManager(dataProvider, viewManager, analytics);
        playerConsentRegistry.AddConsent(new AgeInfoPlayerConsent(manager));
        return new(manager);
    }
}

/// <summary>The age gate as a consent; it decides for itself whether anything shows.</summary>
public sealed class AgeInfoPlayerConsent(AgeInfoManager manager) : IPlayerConsent
{
    public int GetPriority() => 1;

    public bool ShouldShow() => true;

    public IEnumerator Show()
    {
        yield return manager.TryShowPopup();
    }
}
