using CorvaneModules.TeamBanners.Assets;

namespace CorvaneModules.TeamBanners;

/// <summary>
/// The banners of the team bundle. The container is loaded from the bundle once and kept, since every list row asks
/// for a banner and a load on each would read the bundle again and again.
/// </summary>
public sealed class BannerRepository(IAssetModelFactory assetModelFactory) : IBannerRepository
{
    private BannerSpriteContainer? container;

    public IBanner GetBanner(string? bannerId) => Container().GetBanner(bannerId);

    public List<IBanner> GetAllBanners() => [.. Container().GetAllBanners()];

    private BannerSpriteContainer Container() => container ??= assetModelFactory.Build().GetBannerSpriteContainer();
}
