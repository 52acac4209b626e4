using CorvaneModules.AssetModels;

namespace CorvaneModules.LevelHelps.Assets;

/// <summary>The help's assets out of its loaded bundle, each template relinked before it is used.</summary>
public sealed class AssetModel(Bundle bundle, Action<SceneObject> templateModifierCallback) : AssetModelBase
{
    protected override T GetAsset<T>(string subPath) =>
        AssetLoader.GetAsset<T>(bundle, subPath, templateModifierCallback)
        ?? throw new InvalidDataException($"The level help's asset {subPath} lacks its {typeof(T).Name}");
}
