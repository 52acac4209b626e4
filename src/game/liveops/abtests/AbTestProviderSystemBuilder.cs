using CorvaneModules.Foundation;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AbTests;

/// <summary>Offers the saved copy of the active test groups; no module takes it.</summary>
public sealed record AbTestProviderSystem(IUserSettingsGetter<ActiveTestsPersistableState> UserSettingsGetter)
    : ISystem;

/// <summary>Builds <see cref="AbTestProviderSystem"/>.</summary>
public sealed class AbTestProviderSystemBuilder(IUserSettings userSettings) : SystemBuilder<AbTestProviderSystem>
{
    public override AbTestProviderSystem Build() =>
        new(new UserSettingsGetter<ActiveTestsPersistableState>(userSettings));
}
