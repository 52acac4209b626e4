using CorvaneModules.AssetModels;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The team screens' templates out of the loaded team bundle, found by file name.</summary>
public sealed class AssetModel(Bundle assetBundle, Action<SceneObject> templateModifierCallback) : AssetModelBase
{
    protected override T GetAsset<T>(string name) =>
        AssetLoader.GetAsset<T>(assetBundle, name, templateModifierCallback)
        ?? throw new InvalidDataException($"The team screens' asset {name} lacks its {typeof(T).Name}");

    protected override T GetAssetImplementingType<T>(string name) =>
        AssetLoader.GetAssetImplementingType<T>(assetBundle, name, templateModifierCallback);
}
