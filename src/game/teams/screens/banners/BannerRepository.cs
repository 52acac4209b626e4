using CorvaneModules.AssetModels;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamBanners;

/// <summary>
/// The banners of the team bundle. The container is loaded from the bundle once and kept, since every list row asks
/// for a banner and a load on each would read the bundle again and again.
/// </summary>
public sealed class BannerRepository(IAssetsDownloader downloader) : IBannerRepository
{
    public const string ContainerPath = "TeamBannerAssets/BannerSpriteContainer";

    private BannerSpriteContainer? container;

    public IBanner GetBanner(string? bannerId) => Container().GetBanner(bannerId);

    public List<IBanner> GetAllBanners() => [.. Container().GetAllBanners()];

    private BannerSpriteContainer Container()
    {
        if (container is not null)
            return container;
        if (!downloader.AreAllAssetsDownloaded || downloader.AssetBundle is not { } bundle)
            throw new InvalidOperationException(
                "Tried to get a Team Banner asset before the asset bundle was downloaded"
            );
        return container = AssetLoader.GetAsset<BannerSpriteContainer>(bundle, ContainerPath + ".asset", null)!;
    }
}
