namespace CorvaneModules.TeamBanners.Assets;

/// <summary>The banners' assets in the team bundle.</summary>
public interface IAssetModel
{
    BannerSpriteContainer GetBannerSpriteContainer();

    /// <summary>The template itself, not a copy.</summary>
    BannerSelectView GetBannerSelectView();

    IBannerSelectorWidget CreateBannerSelectorWidget();
}
