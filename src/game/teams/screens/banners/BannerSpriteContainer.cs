namespace CorvaneModules.TeamBanners;

/// <summary>Every banner in the order the picker offers them, and the one an unknown id shows.</summary>
[Authored]
public sealed class BannerSpriteContainer : Asset
{
    public Banner defaultBanner = Banner.Null;

    public List<Banner> banners = [];

    public Banner GetBanner(string? id) =>
        banners.FirstOrDefault(banner => string.Equals(banner.id, id, StringComparison.Ordinal)) ?? defaultBanner;

    public List<Banner> GetAllBanners() => [.. banners];
}
