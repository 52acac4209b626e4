using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

namespace CorvaneModules.AppleSignin;

/// <summary>What the Sign in with Apple wrapper offers: itself and the news of a revocation.</summary>
public sealed record AppleSigninSystem(IAppleSignin appleSignin, IAppleEvents appleEvents) : ISystem;

/// <summary>Builds the wrapper over the platform's service, with the stored user kept encrypted.</summary>
public sealed class AppleSigninSystemBuilder(IApplicationLifeCycleEvents applicationLifeCycleEvents)
    : SystemBuilder<AppleSigninSystem>
{
    public const string DOMAIN = "AppleSynchronization";
    public const string KEY = "Persistence";

    static AppleSigninSystemBuilder() =>
        StaticState.Register(
            typeof(AppleSigninSystemBuilder),
            () => CreatePlugin = () => new DesktopAppleSigninPlugin()
        );

    /// <summary>The platform's service; the desktop has none of its own.</summary>
    public static Func<IAppleSigninPlugin> CreatePlugin { get; set; } = () => new DesktopAppleSigninPlugin();

    public override AppleSigninSystem Build()
    {
        var slot = new ProtectedString(new PlayerPrefsSignedString(DOMAIN, KEY));
        var state = new PersistableStateHandler(new LocalStorageJSONObject<PersistableState>(slot));
        var plugin = CreatePlugin();
        var monitor = new CredentialsMonitor(plugin, state, applicationLifeCycleEvents);
        monitor.StartMonitoring();
        return new(new TessmorAppleSignin(plugin, state, monitor), monitor);
    }
}
