using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.ConsecutiveOffers.Configuration;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;
using Moravel.ConsecutiveOffers;

namespace Moravel.Booting;

internal sealed partial class Stage14Offers
{
    /// <summary>The consecutive offers' prize providers, pets and outfits, which the level calendar, gacha and season pass share.</summary>
    private ConsecutiveOffersClientSystemBuilder.ConsecutiveOffersClientSystem LoadConsecutiveOffers()
    {
        var wardrobe = storyAndMap.Wardrobe;
        var client = new ConsecutiveOffersClientSystemBuilder(
            storyAndMap.StreamingAssets.DownloadController,
            hubAndPets.Pets.Database,
            hubAndPets.Pets.Inventory,
            wardrobe.WardrobeGetter,
            wardrobe.WardrobeAnimationGetter,
            wardrobe.Model,
            Result<IConfigurationGetterFactory>()
        ).Build();
        PrizeConsoleCommands.Inject(
            new PrizeAssetDataFactory(
                client.consecutiveOffersPrizeAssetProviders,
                new PersistableStateHandler(
                    new UserSettingsGetter<PersistableState>(Result<IUserSettings>()),
                    Result<IUserSettings>()
                ),
                Result<IConfigurationGetterFactory>().GetConfiguration<ConsecutiveOffersConfig>()
            ),
            Result<IUIViewManager>()
        );
        return client;
    }
}
