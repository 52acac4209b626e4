using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;
using Moravel.Pets;
using Moravel.Props;

namespace Moravel.UserSettings;

/// <summary>What the settings store needs of the game before it loads.</summary>
public sealed record UserSettingsInitializationSystem(UserSettingsInitializationData UserSettingsInitializationData)
    : ISystem;

/// <summary>Builds the starting inventory and the migrations of old saves.</summary>
public sealed class UserSettingsInitializationSystemBuilder(IConfigurationGetterFactory configuration)
    : SystemBuilder<UserSettingsInitializationSystem>
{
    public override UserSettingsInitializationSystem Build()
    {
        var patcher = new UserSettingsPatcher([
            new PropDataCleaner(),
            // >> ThemedStoryTypeDataMigrator
            new PetDataMigrator(new ThemeStoryPetLookup(), new TierOfferPetLookup()),
        ]);
        var initializer = new UserSettingsInitializer(configuration.GetConfiguration<LivesConfig>());
        return new(new(initializer.ApplyDefaultUserSettings, patcher.PatchUpUserSettings));
    }
}
