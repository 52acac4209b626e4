/*
 * Builds the prize side of the consecutive offers and hands it over as one system record. Build
 * creates a downloader and an asset model, gives both to the pet provider and the wardrobe
 * provider, and registers these two in a provider collection. The record pairs that collection
 * with two small template providers, which answer from fixed data and need no services. Prize
 * lookups happen later, inside the providers, so Build itself downloads nothing and reads no
 * prize.
 */
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.ConsecutiveOffers.Configuration;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.Inventory;
using Moravel.Wardrobes;

namespace Moravel.ConsecutiveOffers;

/// <summary>The templates of chains that the game can show.</summary>
public sealed class ConsecutiveOffersSupportedTemplatesProvider : IConsecutiveOffersSupportedTemplatesProvider
{
    /// <summary>
    /// A template missing from this list is answered with false by IsTemplateSupported, so a new
    /// layout must be added here before it counts as supported.
    /// </summary>
    private readonly List<ConsecutiveOfferTemplate> supportedTemplates =
    [
        ConsecutiveOfferTemplate.OneOfferPlusPrize,
        ConsecutiveOfferTemplate.TwoOffersPlusPrize,
        ConsecutiveOfferTemplate.TwoOffers,
        ConsecutiveOfferTemplate.ThreeOffersPlusPrize,
        ConsecutiveOfferTemplate.ThreeOffers,
        ConsecutiveOfferTemplate.FourOffers,
    ];

    public bool IsTemplateSupported(ConsecutiveOfferTemplate template) => supportedTemplates.Contains(template);
}

/// <summary>The game adds no layouts of its own to the known ones.</summary>
public sealed class ConsecutiveOffersCustomTemplatesProvider : IConsecutiveOffersCustomTemplatesProvider
{
    /// <summary>
    /// Each call makes a new empty list, so a caller that adds to its result does not affect the
    /// next caller.
    /// </summary>
    public List<ITemplateData> GetTemplateDatas() => [];
}

/// <summary>The game's side of the consecutive offers: the prize providers, pets first, and the templates it supports.</summary>
public sealed class ConsecutiveOffersClientSystemBuilder(
    IDownloadController streamingAssetDownloadController,
    IPetDatabase petDatabase,
    IPetInventory petInventory,
    IWardrobeGetter wardrobeGetter,
    IWardrobeAnimationGetter animationGetter,
    IWardrobeModel wardrobeModel,
    IConfigurationGetterFactory configurationGetterFactory
) : SystemBuilder<ConsecutiveOffersClientSystemBuilder.ConsecutiveOffersClientSystem>
{
    public sealed record ConsecutiveOffersClientSystem(
        IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
        IConsecutiveOffersSupportedTemplatesProvider consecutiveOffersSupportedTemplatesProvider,
        IConsecutiveOffersCustomTemplatesProvider consecutiveOffersCustomTemplatesProvider
    ) : ISystem;

    public override ConsecutiveOffersClientSystem Build()
    {
        // Both prize providers must get this same instance: its fiber is what limits downloads to
        // one at a time, and a second downloader would let a pet and an outfit stream together.
        var downloader = new ConsecutiveOffersAssetsDownloader(new Fiber(), streamingAssetDownloadController);
        var providers = new ConsecutiveOffersPrizeAssetProviders();
        var assets = new AssetModel();
        // The getter is passed on, not the configuration it returns, so the pet provider reads the
        // reward lists at each lookup.
        var config = configurationGetterFactory.GetConfiguration<ConsecutiveOffersConfig>();
        providers.Add(
            new ConsecutiveOffersPrizeAssetProviderForPets(petDatabase, petInventory, downloader, assets, config)
        );
        providers.Add(
            new ConsecutiveOffersPrizeAssetProviderForWardrobe(
                new WardrobeIdConverter(),
                wardrobeGetter,
                wardrobeModel,
                animationGetter,
                downloader,
                assets
            )
        );
        return new(
            providers,
            new ConsecutiveOffersSupportedTemplatesProvider(),
            new ConsecutiveOffersCustomTemplatesProvider()
        );
    }
}
