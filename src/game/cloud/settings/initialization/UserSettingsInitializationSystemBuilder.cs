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
            new ThemedStoryTypeDataMigrator(),
            new PetDataMigrator(ThemedOfferPets(), TierOfferPets()),
        ]);
        var initializer = new UserSettingsInitializer(configuration.GetConfiguration<LivesConfig>());
        return new(new(initializer.ApplyDefaultUserSettings, patcher.PatchUpUserSettings));
    }

    // Every offer that once sold a pet sold it as its second tier.
    private const int PetTier = 2;

    /// <summary>The pets that the themed stories' offers sold, by storyline.</summary>
    private static ThemeStoryPetLookup ThemedOfferPets()
    {
        var lookup = new ThemeStoryPetLookup();
        foreach (
            var (pet, storyline) in new[]
            {
                ("japanese_cat", "Japanese"),
                ("halloween2019_fox", "Halloween"),
                ("christmas2019_goat", "Christmas"),
                ("easter2020_rabbitA", "Easter2020"),
                ("easter2020_rabbitB", "Easter2020"),
                ("halloween2020_goose", "Halloween2020"),
            }
        )
            lookup.AddPetForThemeOffer(pet, storyline, PetTier);
        return lookup;
    }

    /// <summary>The pets that the tier offers sold, by offer.</summary>
    private static TierOfferPetLookup TierOfferPets()
    {
        var lookup = new TierOfferPetLookup();
        foreach (
            var (pet, offer) in new[]
            {
                ("storybook_fox", "StorybookFoxTierOffer"),
                ("black_cat", "BlackCatTierOffer"),
                ("chinchilla", "ChinchillaTierOffer"),
                ("fawn", "FawnTierOffer"),
                ("halloween2020_goose", "HalloweenGooseTierOffer"),
                ("japanese_cat", "JapaneseCatTierOffer"),
                ("panda", "PandaTierOffer"),
                ("peacock", "PeacockTierOffer"),
                ("piglet_valentines_2020", "PigletTierOffer"),
                ("turkey", "TurkeyTierOffer"),
            }
        )
            lookup.AddPetForTierOffer(pet, offer, PetTier);
        return lookup;
    }
}
