/*
 * Loads the banner assets from one bundle for the paths that AssetModelBase names, handing the
 * template callback to the loader with every request.
 */
using CorvaneModules.AssetModels;

namespace CorvaneModules.TeamBanners.Assets;

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel(Bundle assetBundle, Action<SceneObject> templateModifierCallback) : AssetModelBase
{
    /// <summary>
    /// A missing asset fails here and not later in a caller; for
    /// "TeamBannerAssets/BannerSelectView" the message names "BannerSelectView".
    /// </summary>
    protected override T GetAsset<T>(string subPathWithExtension) =>
        AssetLoader.GetAsset<T>(assetBundle, subPathWithExtension, templateModifierCallback)
        ?? throw new InvalidDataException(
            $"Null object loaded from asset bundle : {Path.GetFileNameWithoutExtension(subPathWithExtension)}"
        );

    protected override T GetAssetImplementingType<T>(string subPathWithExtension) =>
        AssetLoader.GetAssetImplementingType<T>(assetBundle, subPathWithExtension, templateModifierCallback);
}
