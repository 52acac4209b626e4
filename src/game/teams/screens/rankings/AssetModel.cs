/*
 * Looks up the rankings' templates in the given bundle and hands the modifier callback to the
 * loader with each request.
 */
using CorvaneModules.AssetModels;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>The rankings' templates out of the loaded team bundle, found by file name alone.</summary>
public sealed class AssetModel(Bundle assetBundle, Action<SceneObject> templateModifierCallback) : AssetModelBase
{
    /// <summary>
    /// A null from the loader becomes an exception that names the path and type, such as
    /// LeaderboardTeamEntry.yaml and TeamListEntry, so callers needn't check for null.
    /// </summary>
    protected override T GetAsset<T>(string subPathWithExtension) =>
        AssetLoader.GetAsset<T>(assetBundle, subPathWithExtension, templateModifierCallback)
        ?? throw new InvalidDataException($"The rankings' asset {subPathWithExtension} lacks its {typeof(T).Name}");

    protected override T GetAssetImplementingType<T>(string subPathWithExtension) =>
        AssetLoader.GetAssetImplementingType<T>(assetBundle, subPathWithExtension, templateModifierCallback);
}
