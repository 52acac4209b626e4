/*
 * Fixes where the banner assets lie inside the bundle and leaves the loading itself to the
 * subclass, so a path changes here only.
 */
using CorvaneModules.AssetModels;

namespace CorvaneModules.TeamBanners.Assets;

/// <inheritdoc cref="IAssetModel"/>
public abstract class AssetModelBase : IAssetModel
{
    public BannerSpriteContainer GetBannerSpriteContainer() =>
        GetAsset<BannerSpriteContainer>("TeamBannerAssets/BannerSpriteContainer.asset");

    public BannerSelectView GetBannerSelectView() => GetAsset<BannerSelectView>("TeamBannerAssets/BannerSelectView");

    /// <summary>
    /// Copies the template before looking for the widget on it, so each call gives a separate cell
    /// and the loaded template stays unchanged.
    /// </summary>
    public IBannerSelectorWidget CreateBannerSelectorWidget() =>
        TypeQuery.FindImplementationOfTypeOnAsset<IBannerSelectorWidget>(
            Template.Copy(GetAsset<SceneObject>("TeamBannerAssets/BannerSelectorWidget"))
        );

    protected abstract T GetAsset<T>(string subPathWithExtension)
        where T : class;

    protected abstract T GetAssetImplementingType<T>(string subPathWithExtension)
        where T : class;
}
