/*
 * Loads the tutorial templates from one bundle, handing the modifier callback to each load.
 */
using CorvaneModules.AssetModels;

namespace CorvaneModules.TeamTutorials;

public sealed class AssetModel(Bundle assetBundle, Action<SceneObject> templateModifierCallback) : AssetModelBase
{
    /// <summary>
    /// A missing asset throws, so callers get no null.
    /// </summary>
    protected override T GetAsset<T>(string subPathWithExtension) =>
        AssetLoader.GetAsset<T>(assetBundle, subPathWithExtension, templateModifierCallback)
        ?? throw new InvalidDataException($"The team tutorials' asset {subPathWithExtension} is missing");
}
