/*
 * Maps a storyline and chapter to the identifier of their translation bundle by comparing the
 * chapter's key with each identifier's Id.
 */
using CorvaneModules.AutomaticAssetBundles;

namespace CorvaneModules.RurezeStory.Localization;

/// <summary>The bundles that hold each chapter's translations, named by the chapter's key.</summary>
[Authored]
public sealed class RurezeLocalizationBundleDatabase : Asset
{
    public List<AssetIdentifier> assetBundleIdentifiers = [];

    public static string GetBundleId(string storylineId, int chapter) => new StorylineChapter(storylineId, chapter).Key;

    public AssetIdentifier? GetAssetIdentifier(string storylineId, int chapter) =>
        GetAssetIdentifier(GetBundleId(storylineId, chapter));

    /// <summary>
    /// Gives the first match in list order, or null when none matches; Add does not check for
    /// duplicates, so an earlier entry wins.
    /// </summary>
    public AssetIdentifier? GetAssetIdentifier(string bundleId) =>
        assetBundleIdentifiers.Find(identifier => identifier.Id == bundleId);

    public void Add(AssetIdentifier identifier) => assetBundleIdentifiers.Add(identifier);

    public void Clear() => assetBundleIdentifiers.Clear();
}
