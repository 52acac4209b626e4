using CorvaneModules.AppleSignin;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Foundation;

namespace CorvaneModules.AppleSynchronization;

/// <summary>The Apple account module offers nothing of its own: the account lives in the repository.</summary>
public sealed record AppleSynchronizationSystem : ISystem;

/// <summary>Registers the Apple account where the platform supports it; the desktop does not, so nothing is registered.</summary>
public sealed class AppleSynchronizationSystemBuilder(
    IExternalAccountRegistry externalAccountRegistry,
    IAppleSignin appleSignin,
    IAppleEvents appleEvents
) : SystemBuilder<AppleSynchronizationSystem>
{
    public override AppleSynchronizationSystem Build()
    {
        if (IsSupported() && IsIos())
            externalAccountRegistry.RegisterExternalAccount(
                new AppleAccount(new CommandFactory(appleSignin), appleSignin, appleEvents)
            );
        return new();
    }

    public bool IsSupported() => appleSignin.IsPlatformSupported();

    /// <summary>Apple accounts are offered only on the maker's own phones, which this build never runs on.</summary>
    public static bool IsIos() => OperatingSystem.IsIOS();
}
